/*
 * Checks how equipment leaves the bag: by being worn, by being sold, or by being picked for
 * smelting. Most tests grant pieces through the manager first, so that the bag list, the unique
 * ids and the display slots agree, and then check all of these together after the action. Money is
 * compared with the 1000 a new player starts with. The smelting test fills the equipment list
 * directly, because it is only about selection and order.
 */
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>Putting equipment on, the automatic sale, selling lists and the smelting picks.</summary>
public class PlayerInfoMgrEquipTests
{
    const int Sword = 5001;
    const int Ring = 5003;

    /// <summary>
    /// Goes through AddItems so that the piece gets its unique id and display slot, which the tests
    /// look up later. The same object is returned because the bag keeps the granted object, and the
    /// tests compare by reference.
    /// </summary>
    static ItemInfo Grant(PlayerInfoMgrBed b, ItemInfo piece)
    {
        b.Mgr.AddItems(piece);
        return piece;
    }

    [Fact]
    public void APieceForAnEmptySlotMovesToTheGoodsWithItsSlotKey()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Ring, type: 9, position: 2);
        PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex = 2;
        var ring = Grant(b, PlayerInfoMgrBed.Piece(Ring));
        var resets = b.Count(EventDefine.ResetEquipAttr);

        b.Mgr.WearEquip(ring);

        // The key combines the equipment sheet and the position: 2 × 100 + 2 + 1 = 203. The swap
        // test below gets 101 for position 0 on the default sheet.
        Assert.Equal(203, ring.BagType);
        Assert.Empty(b.Mgr.PlayerEquips);
        Assert.Same(ring, Assert.Single(b.P.Goods));
        Assert.Same(ring, b.Mgr.dc_equip_wear[203]);
        // The emptied display slot stays in the map with a null value and is not removed, so a
        // later piece can take it.
        Assert.Null(b.Mgr.bag_index_to_iteminfo[0]);
        Assert.Empty(b.Mgr.bag_uid_to_index);
        Assert.Equal(1, resets());
        // Both records are read back from disk, because the piece moves from one file to the
        // other. Saving only one of them would lose or double the piece at the next start.
        Assert.Empty(EncryptMgr.Load<PlayerEquipBagInfo>(PlayerEquipBagMgr.PlayerInfo_Url).Equips);
        Assert.Equal(203, EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).Goods[0].BagType);
    }

    [Fact]
    public void TheWornPieceComesBackInTheNewPiecesSlotAndSellsOnce()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9, position: 0);
        var old = Grant(b, PlayerInfoMgrBed.Piece(Sword, price: 30));
        b.Mgr.WearEquip(old);
        // The worn piece has left slot 0, so this one takes it and the next one gets slot 1. That
        // makes the slot checked below differ from the first.
        var other = Grant(b, PlayerInfoMgrBed.Piece(Sword, quality: 4));
        var next = Grant(b, PlayerInfoMgrBed.Piece(Sword, quality: 2));
        // Read before the swap, since putting the piece on removes its entry from the map.
        var slot = b.Mgr.bag_uid_to_index[next.UID];

        b.Mgr.WearEquip(next);

        Assert.Same(next, b.Mgr.dc_equip_wear[101]);
        var back = b.Mgr.uid_to_iteminfo[old.UID];
        Assert.Equal(9, back.BagType);
        Assert.Same(back, b.Mgr.bag_index_to_iteminfo[slot]);
        Assert.Equal(slot, b.Mgr.bag_uid_to_index[old.UID]);
        Assert.False(b.Mgr.bag_uid_to_index.ContainsKey(next.UID));
        // The piece taken off goes to the end of the equipment list, although it takes over the
        // display slot of the piece that replaced it.
        Assert.Equal([other.UID, old.UID], b.Mgr.PlayerEquips.Select(p => p.UID));
        Assert.Equal([next], b.P.Goods);

        // The same piece is listed twice but paid once: 1000 + 30 = 1030.
        b.Mgr.SaleEquips([back, back]);
        Assert.Equal(1030, b.P.Money);
        Assert.Equal([other], b.Mgr.PlayerEquips);
        Assert.Null(b.Mgr.bag_index_to_iteminfo[slot]);
    }

    [Fact]
    public void APieceThatIsNotInTheBagIsNotPutOn()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        // This piece was never granted, so the bag does not hold it and the call must change
        // nothing.
        b.Mgr.WearEquip(PlayerInfoMgrBed.Piece(Sword));
        Assert.Empty(b.P.Goods);
        Assert.Empty(b.Mgr.dc_equip_wear);
    }

    /// <summary>
    /// The pairs sit on the band edges: stage 50 still belongs to band 0 and 51 opens band 1.
    /// Stages 500 and 999 share band 17, so a very high stage does not run past the last band.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(400, 7)]
    [InlineData(405, 8)]
    [InlineData(500, 17)]
    [InlineData(999, 17)]
    public void StagesFallIntoTheirSaleBands(int stage, int band) => Assert.Equal(band, PlayerInfoMgr.StageBand(stage));

    [Fact]
    public void AutoSaleSellsTheShownPiecesOfAMarkedBandOnly()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        var low = Grant(b, PlayerInfoMgrBed.Piece(Sword, stage: 120, price: 7));
        var high = Grant(b, PlayerInfoMgrBed.Piece(Sword, stage: 160, price: 7));
        // Marked only after both grants, because a grant can itself sell a piece that matches the
        // sale settings. Stage 120 falls into band 2 and stage 160 does not.
        b.P.StageSetInfo[2] = true;
        Assert.True(b.Mgr.IsEquipAutoSale(low));
        Assert.False(b.Mgr.IsEquipAutoSale(high));

        b.Mgr.AutoSaleBagItem();

        Assert.Equal([high], b.Mgr.PlayerEquips);
        Assert.Equal(1007, b.P.Money);
        Assert.Equal([(E_BagSubType.Money, 7L)], b.Tips.Money);
    }

    [Fact]
    public void SellingOnlyPaysForPiecesThatLeaveTheBag()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        b.Director.Fighter = new FakeFighter { buff_res_addSaleEquipMoney = new DoubleInt(10000, 5) };
        var kept = Grant(b, PlayerInfoMgrBed.Piece(Sword, price: 20));
        var stranger = PlayerInfoMgrBed.Piece(Sword, price: 1000);
        // An id that no piece in the bag has, so the sale finds nothing to remove and must not pay
        // the price of 1000.
        stranger.UID = 77;

        // An empty sale still shows a money tip, with the amount 0.
        b.Mgr.SaleEquips([]);
        Assert.Equal([(E_BagSubType.Money, 0L)], b.Tips.Money);
        b.Mgr.SaleRongEquips([stranger, kept]);

        // 20 + 5 + 20 × 10000 / 10000 for the one piece that was there.
        Assert.Equal(1045, b.P.Money);
        Assert.Empty(b.Mgr.PlayerEquips);
        // The smelting sale leaves the display maps to the smelting screen.
        Assert.Same(kept, b.Mgr.bag_index_to_iteminfo[0]);
    }

    [Fact]
    public void SmeltingPicksSkipTheNewPiecesAndTakeSixInSmeltingOrder()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        (int q, int s, int isNew)[] made = [(6, 10, 0), (4, 20, 0), (5, 2, 0), (4, 1, 1), (6, 1, 0), (4, 10, 0), (5, 1, 0), (3, 1, 0), (6, 9, 0), (5, 9, 1)];
        foreach (var (q, s, isNew) in made)
            b.Mgr.PlayerEquips.Add(PlayerInfoMgrBed.Piece(Sword, quality: q, stage: s, isNew: isNew));

        b.Mgr.CreateEquipRongLian();

        Assert.Equal(9, b.Mgr.dc_check_item.Count);
        // The new pieces (4, 1) and (5, 9) are skipped and the quality 3 piece is not picked.
        // Seven remain, ordered by quality and then by stage, and the limit of six leaves out the
        // last, (6, 10).
        Assert.Equal([(4, 10), (4, 20), (5, 1), (5, 2), (6, 1), (6, 9)], b.Mgr.dc_ronglian_item.Select(p => (p.Quality, p.Stage)));
    }
}
