/*
 * Checks how the saved player record and the separate equipment bag become the manager's live
 * state. The bag manager is initialised before the player manager, whose Init appends equipment
 * found among the goods to the bag's list; both managers then hold that same list. CreateBagDc
 * removes duplicate stacks and builds the lookups by id, UID and display slot, which must agree
 * with the lists they come from. BagSort reorders both lists, refreshes the bag screen and saves
 * the bag. Several tests prepare files with EncryptMgr.Save and then compare memory and disk after
 * a start.
 */
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>Loading the player record and the equipment bag, the one-time upgrade steps, the indexes and the sort.</summary>
public class PlayerInfoMgrRecordTests
{
    const int Herb = 3001;
    const int Sword = 5001;

    /// <summary>A record of an older version: equipment still among the goods, an old counter, duplicates.</summary>
    static Player OldRecord()
    {
        // Each value has a visible outcome: Exp −5 is raised to 0, the flag turns true, and YuanQi
        // 4 later absorbs the old counter of 30.
        var p = new Player { GuildStep = 5, Exp = -5, YuanQi = 4, isDataEncrypt = false, UID = 10 };
        p.Goods.Add(new ItemInfo { ID = Herb, Num = 3, BagType = 2, Quality = 2 });
        // The two entries of BagType 9 (UID 3 and 4) must move to the equipment bag. The BagType
        // 101 entry below has the same item id but stays among the goods, so the move goes by
        // BagType and not by id.
        p.Goods.Add(new ItemInfo { ID = Sword, Num = 1, BagType = 9, UID = 3, Quality = 5 });
        // A second Herb stack, not next to the first. The first one with 3 pieces is kept and
        // these 9 are dropped, not added to it.
        p.Goods.Add(new ItemInfo { ID = Herb, Num = 9, BagType = 2 });
        p.Goods.Add(new ItemInfo { ID = 3002, Num = 1, BagType = 2 });
        p.Goods.Add(new ItemInfo { ID = Sword, Num = 1, BagType = 101, UID = 1 });
        p.Goods.Add(new ItemInfo { ID = Sword, Num = 1, BagType = 9, UID = 4 });
        p.jiaYaoAttrs.Add(new JiaYaoAttr { id = 3003, num = 4 });
        p.jiaYaoAttrs.Add(new JiaYaoAttr { id = 3004, num = 2 });
        // Repeats id 3003 with a large count, so a sum that wrongly included it would stand out:
        // 106 instead of 6.
        p.jiaYaoAttrs.Add(new JiaYaoAttr { id = 3003, num = 100 });
        // Type 1 is the counter that is folded into YuanQi; type 2 must come through as it is.
        p.PlayerDataValues.Add(new PlayerDataValue { type = 1, num = 30 });
        p.PlayerDataValues.Add(new PlayerDataValue { type = 2, num = 6, maxnum = 9 });
        return p;
    }

    /// <summary>
    /// The sheet rows for the items used here. 3003 and 3004 share use group 70, which is what
    /// makes their use counts add up.
    /// </summary>
    static void Rows(PlayerInfoMgrBed b)
    {
        b.Row(Herb);
        b.Row(3002);
        b.Row(3003, useMaxNum: 70);
        b.Row(3004, useMaxNum: 70);
        b.Row(Sword, type: 9);
    }

    /// <summary>
    /// Stands for a program start. The order matters: the player's Init appends moved pieces to the
    /// equipment bag's list, so that bag has to be loaded by then.
    /// </summary>
    static void Start()
    {
        PlayerEquipBagMgr.GetInstance().Init();
        PlayerInfoMgr.GetInstance().Init();
    }

    [Fact]
    public void AnOlderRecordIsUpgradedOnceAndThenRoundTripsByteForByte()
    {
        using var b = new PlayerInfoMgrBed();
        Rows(b);
        EncryptMgr.Save(OldRecord(), PlayerInfoMgr.PlayerInfo_Url);
        // A piece already in the bag, so the expected order 2, 3, 4 shows that moved pieces are
        // added behind it.
        EncryptMgr.Save(new PlayerEquipBagInfo { Equips = [new ItemInfo { ID = Sword, Num = 1, BagType = 9, UID = 2 }] }, PlayerEquipBagMgr.PlayerInfo_Url);

        Start();

        var mgr = b.Mgr;
        var p = mgr.playerInfo;
        Assert.Equal(0, p.Exp);
        Assert.True(p.isDataEncrypt);
        // The pieces moved to the end of the equipment bag in their order; the second stack of Herb went.
        Assert.Equal([2L, 3L, 4L], mgr.PlayerEquips.Select(e => e.UID));
        Assert.Same(mgr.PlayerEquips, PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips);
        Assert.Equal([(Herb, 3L), (3002, 1L), (Sword, 1L)], p.Goods.Select(g => (g.ID, g.Num)));
        // The three goods left are divided between these two indexes.
        Assert.Equal(3, mgr.comsume.Count + mgr.dc_equip_wear.Count);
        // UID 3 is the one piece of the three that was given a quality, 5; UIDs 2 and 4 have none
        // set.
        Assert.Equal([3L], mgr.dc_check_item.Select(e => e.UID));
        // Goods take the first display slots, then the pieces of the bag.
        Assert.Equal(5, mgr.bag_index_to_iteminfo.Count);
        // Herb has slot 0, 3002 slot 1 and the pieces slots 2 to 4. That makes five, so the Sword
        // of BagType 101 takes no display slot.
        Assert.Equal(1, mgr.bag_itemid_to_index[3002]);
        Assert.Equal(2, mgr.bag_uid_to_index[2]);
        // Use records: the first of an id stays, the group sums them.
        Assert.Equal([3003, 3004], p.jiaYaoAttrs.Select(r => r.id));
        // 4 + 2 from the two records kept; the dropped duplicate of 100 is not counted.
        Assert.Equal(6, mgr.dc_ItemAllUseCount[70]);
        // The old primordial-qi counter became the currency and left the list and the index.
        Assert.Equal(34, p.YuanQi);
        Assert.Equal([2], p.PlayerDataValues.Select(c => c.type));
        // The counter has to go from the index as well as from the list, or lookups would still
        // find a value already turned into currency.
        Assert.False(mgr.dc_PlayerDataValue.ContainsKey(1));
        Assert.Same(p.PlayerDataValues[0], mgr.dc_PlayerDataValue[2]);

        var record = File.ReadAllBytes(PlayerInfoMgr.PlayerInfo_Url);
        var bag = File.ReadAllBytes(PlayerEquipBagMgr.PlayerInfo_Url);
        // A second start on the upgraded files must change nothing. Had the old counter survived,
        // its 30 would be added again and YuanQi would reach 64.
        Start();
        Assert.Equal(34, b.Mgr.playerInfo.YuanQi);
        Assert.Equal(record, File.ReadAllBytes(PlayerInfoMgr.PlayerInfo_Url));
        Assert.Equal(bag, File.ReadAllBytes(PlayerEquipBagMgr.PlayerInfo_Url));
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void TheRecordsAreReadFromTheirBackupsWhenTheFilesAreGone()
    {
        using var b = new PlayerInfoMgrBed();
        Rows(b);
        EncryptMgr.Save(new Player { GuildStep = 3, Money = 5, isDataEncrypt = true }, PlayerInfoMgr.PlayerInfo_Url);
        // The second save pushes the first into the backup, so after the main file is deleted the
        // 5 comes back and not the 77. The equipment bag below works the same way, with UID 8 in
        // its first save.
        EncryptMgr.Save(new Player { GuildStep = 3, Money = 77, isDataEncrypt = true }, PlayerInfoMgr.PlayerInfo_Url);
        EncryptMgr.Save(new PlayerEquipBagInfo { Equips = [new ItemInfo { ID = Sword, Num = 1, BagType = 9, UID = 8 }] }, PlayerEquipBagMgr.PlayerInfo_Url);
        EncryptMgr.Save(new PlayerEquipBagInfo(), PlayerEquipBagMgr.PlayerInfo_Url);
        File.Delete(PlayerInfoMgr.PlayerInfo_Url);
        File.Delete(PlayerEquipBagMgr.PlayerInfo_Url);

        Start();

        Assert.Equal((3, 5L), (b.Mgr.playerInfo.GuildStep, b.Mgr.playerInfo.Money));
        Assert.Equal([8L], b.Mgr.PlayerEquips.Select(e => e.UID));
    }

    [Fact]
    public void AFirstStartOfTheEquipmentBagWritesAnEmptyBag()
    {
        using var b = new PlayerInfoMgrBed();
        PlayerEquipBagMgr.GetInstance().Init();
        // Read back from disk, because an empty list in memory would not show that the file was
        // written.
        Assert.Empty(EncryptMgr.Load<PlayerEquipBagInfo>(PlayerEquipBagMgr.PlayerInfo_Url).Equips);
    }

    [Fact]
    public void AdjacentDuplicateStacksLoseTheSecondAndTheNextEntryIsStillIndexed()
    {
        using var b = new PlayerInfoMgrBed();
        Rows(b);
        // Removing the second Herb shifts 3002 into its position. A loop that stepped on after the
        // removal would skip 3002 and leave it out of the indexes.
        b.P.Goods.AddRange([
            new ItemInfo { ID = Herb, Num = 1, BagType = 2 },
            new ItemInfo { ID = Herb, Num = 2, BagType = 2 },
            new ItemInfo { ID = 3002, Num = 3, BagType = 2 },
        ]);
        b.Mgr.CreateBagDc();
        // The counts 1 and 3 show the duplicate was discarded; merging the stacks would give 3 and
        // 3.
        Assert.Equal([1L, 3L], b.P.Goods.Select(g => g.Num));
        Assert.Equal(3, b.Mgr.GetItemNum(3002, 0));
        Assert.Equal([0, 1], b.Mgr.bag_itemid_to_index.Values);
    }

    [Fact]
    public void TheBagFilterShowsGoodsOfTheKindAndQualityAndNoEquipment()
    {
        using var b = new PlayerInfoMgrBed();
        Rows(b);
        b.P.Goods.AddRange([
            new ItemInfo { ID = Herb, Num = 1, BagType = 2, Quality = 3 },
            new ItemInfo { ID = 3002, Num = 1, BagType = 2, Quality = 2 },
            new ItemInfo { ID = 3003, Num = 1, BagType = 3, Quality = 5 },
        ]);
        b.Mgr.PlayerEquips.Add(PlayerInfoMgrBed.Piece(Sword, quality: 6));
        // Set before CreateBagDc, which applies them. 3002 fails on quality (2 against 3) and 3003
        // on kind (3 against 2), which leaves Herb alone.
        b.Mgr.CheckType = 2;
        b.Mgr.CheckQuality = 3;

        b.Mgr.CreateBagDc();

        Assert.Equal([Herb], b.Mgr.bag_index_to_iteminfo.Values.Select(i => i!.ID));
        Assert.Empty(b.Mgr.bag_uid_to_index);
        // The filter narrows the display slots only. Hidden goods and the piece stay in the
        // lookups, so they can still be found by id or UID.
        Assert.Equal(3, b.Mgr.comsume.Count);
        Assert.Single(b.Mgr.uid_to_iteminfo);
    }

    [Fact]
    public void TheSortOrdersGoodsByKindQualityIdAndPiecesByPowerQualityIdAndClearsTheNewMarks()
    {
        using var b = new PlayerInfoMgrBed();
        Rows(b);
        // Kind comes first in ascending order, so the 101 entry ends last despite quality 6.
        // Within kind 2 quality falls, and at equal quality the higher id leads: 9 before 1.
        b.P.Goods.AddRange([
            new ItemInfo { ID = 5, BagType = 2, Quality = 3 },
            new ItemInfo { ID = Sword, BagType = 101, Quality = 6 },
            new ItemInfo { ID = 1, BagType = 2, Quality = 5 },
            new ItemInfo { ID = 9, BagType = 2, Quality = 5 },
        ]);
        // Power outranks quality: the piece of quality 5 ends last with power 10. Among the three
        // of power 30, quality 2 leads, and then id 9 goes before 7.
        b.Mgr.PlayerEquips.AddRange([
            PlayerInfoMgrBed.Piece(1, quality: 5, power: 10, isNew: 1),
            PlayerInfoMgrBed.Piece(7, quality: 1, power: 30),
            PlayerInfoMgrBed.Piece(3, quality: 2, power: 30),
            PlayerInfoMgrBed.Piece(9, quality: 1, power: 30),
        ]);
        // Pieces are looked up by UID, so each needs its own.
        for (var i = 0; i < b.Mgr.PlayerEquips.Count; i++)
            b.Mgr.PlayerEquips[i].UID = i + 1;
        var marksSeen = new List<int>();
        // Adds up the marks at the moment of the refresh. Looking only after BagSort could not
        // tell whether they were cleared before or after the screen was told.
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateBagPanel, () => marksSeen.Add(b.Mgr.PlayerEquips.Sum(p => p.IsNew)));

        b.Mgr.BagSort();

        Assert.Equal([(9, 5), (1, 5), (5, 3), (Sword, 6)], b.P.Goods.Select(g => (g.ID, g.Quality)));
        Assert.Equal([(30, 2, 3), (30, 1, 9), (30, 1, 7), (10, 5, 1)], b.Mgr.PlayerEquips.Select(p => (p.Power, p.Quality, p.ID)));
        // The bag screen saw the mark once, on the refresh; it is gone after.
        Assert.Equal([1], marksSeen);
        Assert.All(b.Mgr.PlayerEquips, p => Assert.Equal(0, p.IsNew));
        Assert.Equal(4, EncryptMgr.Load<PlayerEquipBagInfo>(PlayerEquipBagMgr.PlayerInfo_Url).Equips.Count);
    }

    [Fact]
    public void AnAdvertGivesFiveLuckPointsPlusTheFightersBonus()
    {
        using var b = new PlayerInfoMgrBed();
        b.Mgr.PlayAdvert();
        // The first advert ran before this fighter was set and gave 5; the second gives 5 + 3,
        // which makes 13.
        b.Director.Fighter = new FakeFighter { buff_res_addLucky = 3 };
        b.Mgr.PlayAdvert();
        Assert.Equal(13, b.P.BlessNum);
    }
}
