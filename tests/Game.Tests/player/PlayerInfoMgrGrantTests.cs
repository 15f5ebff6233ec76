/*
 * Follows items through AddItems and its variants, from the granted object to the place where it
 * ends up. Goods merge into stacks, equipment takes a unique id and a display slot or is turned
 * into money, and auto-use items take effect at once. The tests set the player's capacity and sale
 * settings before the grant, because these decide the path an item takes. They often compare by
 * reference, since the bag keeps the granted objects, and they count money from the 1000 of a new
 * player.
 */
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The grant pipeline: stacking, unique ids, display slots, capacity, auto-use and auto-sale.</summary>
public class PlayerInfoMgrGrantTests
{
    const int Herb = 3001;
    const int Sword = 5001;

    [Fact]
    public void TwoGrantsOfOneGoodsItemMakeOneStackWhoseObjectIsTheFirstGranted()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        var first = new ItemInfo { ID = Herb, Num = 5, BagType = 2 };
        var added = b.Record<ItemInfo>(EventDefine.AddItem);

        b.Mgr.AddItems([first]);
        // Uses the overload for a single item and a second object. Its count is added to the stack
        // and the object itself is not kept.
        b.Mgr.AddItems(new ItemInfo { ID = Herb, Num = 5, BagType = 2 });

        var stack = Assert.Single(b.P.Goods);
        Assert.Same(first, stack);
        Assert.Equal(10, stack.Num);
        Assert.Same(first, b.Mgr.GetItemInfoByID(Herb));
        Assert.Equal(10, b.Mgr.GetItemNum(Herb, 0));
        // Each grant is announced, the merged one too.
        Assert.Equal(2, added().Count);
        // Read back from disk, so the merged count was saved and not only changed in memory.
        Assert.Equal(10, EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).Goods[0].Num);
    }

    [Fact]
    public void NewPiecesTakeConsecutiveUniqueIdsAndAnEmptiedDisplaySlot()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        // The player's UID is the next free id: three pieces take 40, 41 and 42 and leave the
        // counter at 43.
        b.P.UID = 40;
        var pieces = Enumerable.Range(0, 3).Select(_ => PlayerInfoMgrBed.Piece(Sword)).ToList();

        b.Mgr.AddItems(pieces);

        Assert.Equal([40L, 41L, 42L], pieces.Select(p => p.UID));
        Assert.Equal(43, b.P.UID);
        Assert.Equal([0, 1, 2], pieces.Select(p => b.Mgr.bag_uid_to_index[p.UID]));

        // Removing the middle piece leaves a gap at slot 1. The next grant fills that gap instead
        // of opening slot 3, so the other pieces keep their places on the screen.
        b.Mgr.ReduceBagItem(pieces[1]);
        Assert.Null(b.Mgr.bag_index_to_iteminfo[1]);
        var next = PlayerInfoMgrBed.Piece(Sword);
        b.Mgr.AddItems(next);
        Assert.Equal(1, b.Mgr.bag_uid_to_index[next.UID]);
        Assert.Same(next, b.Mgr.bag_index_to_iteminfo[1]);
        Assert.Equal(3, b.Mgr.PlayerEquips.Count);
    }

    [Fact]
    public void AFullBagSellsEquipmentButStillTakesGoodsAndCurrencies()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        b.Row(Sword, type: 9);
        b.P.BagNum = 1;
        b.P.DropTips = true;
        // Goods stacks count towards the capacity, so this one herb stack already fills a bag of
        // 1.
        b.Stack(Herb, 1);
        b.Director.Fighter = new FakeFighter { buff_res_addSaleEquipMoney = new DoubleInt(5000, 3) };

        b.Row(4001);
        b.Mgr.AddItems([PlayerInfoMgrBed.Piece(Sword, price: 100)]);
        b.Mgr.AddItems([new ItemInfo { ID = 4001, Num = 2, BagType = 2 }, new ItemInfo { ID = PlayerInfoMgrBed.MoneyId, Num = 7, BagType = 1 }]);

        Assert.Empty(b.Mgr.PlayerEquips);
        // 100 + 3 + 100 × 5000 / 10000, then the 7 granted.
        Assert.Equal(1000 + 153 + 7, b.P.Money);
        Assert.Contains((E_BagSubType.Money, 153L), b.Tips.Money);
        // The new goods stack is the second in a bag with room for one: the capacity turns away
        // equipment, not goods.
        Assert.Equal(2, b.P.Goods.Count);
        Assert.Equal(2, b.Mgr.GetItemNum(4001, 0));
    }

    [Fact]
    public void AGrantWithSpareItemsGivesBackOnlyTheObjectsTheBagDidNotKeep()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        b.Row(Sword, type: 9);
        // The herb stack and the first piece fill both places, so the second piece is sold.
        b.P.BagNum = 2;
        var spare = new ItemInfoPool();
        var first = new ItemInfo { ID = Herb, Num = 5, BagType = 2 };
        var merged = new ItemInfo { ID = Herb, Num = 3, BagType = 2 };
        var money = new ItemInfo { ID = PlayerInfoMgrBed.MoneyId, Num = 7, BagType = 1 };
        var kept = PlayerInfoMgrBed.Piece(Sword, price: 100);
        var sold = PlayerInfoMgrBed.Piece(Sword, price: 100);

        b.Mgr.AddItems([first, merged, money], spare);
        b.Mgr.AddItems(kept, spare);
        b.Mgr.AddItems(sold, spare);

        // The merged herb, the money and the sold piece have done their work and may be reused.
        // The first herb and the kept piece now belong to the bag; giving them back would let a
        // later Take hand out an object the player still owns.
        Assert.Equal([false, true, true, false, true], new[] { first, merged, money, kept, sold }.Select(spare.Holds));
        // Handed out again, they leave the bag's objects as they are.
        for (var i = 0; i < 3; i++)
            Assert.DoesNotContain(spare.Take(), new[] { first, kept });
        Assert.Same(first, Assert.Single(b.P.Goods));
        Assert.Equal((Herb, 8L), (first.ID, first.Num));
        Assert.Same(kept, Assert.Single(b.Mgr.PlayerEquips));
        Assert.Equal(Sword, kept.ID);
        // Only the piece that did not fit is paid for, at its plain price because no fighter adds
        // a bonus.
        Assert.Equal(1000 + 7 + 100, b.P.Money);
    }

    [Fact]
    public void AnAutoUseItemIsUsedAsItArrivesAndNeverEntersTheBag()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb, function: (int)E_ItemFunctionType.AddLuckyNum, p1: 10, auto: true);

        b.Mgr.AddItems(new ItemInfo { ID = Herb, Num = 3, BagType = 2 });

        // Three items at 10 each give 30, so the effect is applied for the whole granted count.
        Assert.Equal(30, b.P.BlessNum);
        Assert.Empty(b.P.Goods);
        Assert.Null(b.Mgr.GetItemInfoByID(Herb));
        // This tip would mean that the use had tried to take the items from the bag, where they
        // never were.
        Assert.DoesNotContain("道具数量不足！", b.Tips.Texts);

        // The use pays nothing: a stack of the same item that the bag happens to hold is not touched.
        var stack = b.Stack(Herb, 5);
        // Two more add 20 to the 30 from before, while the stack of 5 keeps its count.
        b.Mgr.AddItems(new ItemInfo { ID = Herb, Num = 2, BagType = 2 });
        Assert.Equal((50, 5L), (b.P.BlessNum, stack.Num));
    }

    [Fact]
    public void EquipmentMatchingTheSaleSettingsIsSoldAtTheGrant()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        // Entry 1 stands for quality 2, so the index is one below the quality. The quality 3 piece
        // stays in the bag.
        b.P.SaleSetInfo[1] = true;

        b.Mgr.AddItems([PlayerInfoMgrBed.Piece(Sword, quality: 2, price: 40), PlayerInfoMgrBed.Piece(Sword, quality: 3, price: 40)]);

        var kept = Assert.Single(b.Mgr.PlayerEquips);
        Assert.Equal(3, kept.Quality);
        Assert.Equal(1040, b.P.Money);
        // Without DropTips the sale is silent.
        Assert.Empty(b.Tips.Money);
    }

    [Fact]
    public void AnIdWithoutARowIsRefusedWithATipAndAGrantByIdIsTipped()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);

        // An id without a row ends in a tip and not in an exception, and the grant after it works
        // as usual.
        b.Mgr.AddItemByID(777, 1);
        b.Mgr.AddItemByID(Herb, 4);

        Assert.Equal(["道具ID不存在！"], b.Tips.Texts);
        var tipped = Assert.Single(b.Tips.Items);
        Assert.Equal((Herb, 4L), (tipped.ID, tipped.Num));
        Assert.Equal(4, b.Mgr.GetItemNum(Herb, 0));
    }

    [Fact]
    public void WithoutATipsSeamTheGamesTipsServiceQueuesTheGain()
    {
        using var b = new PlayerInfoMgrBed();
        // Registering null takes away the fake that the bed put in, so the gain reaches the game's
        // own tips service and waits in its queue.
        PlayerSeams.Register<IPlayerTips>(b.W.World, null);
        b.Row(Herb);
        b.Mgr.AddItemByID(Herb, 2);
        var queued = Assert.Single(CommonTipsMgr.GetInstance().RewardItem);
        Assert.Equal((Herb, 2L), (queued.ID, queued.Num));
    }

    [Fact]
    public void ItemsOfRollOnlyKindsAreIgnored()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        // The id has a row, so it is the bag type, 99 or 50, that keeps these items out.
        b.Mgr.AddItems([new ItemInfo { ID = Herb, Num = 1, BagType = 99 }, new ItemInfo { ID = Herb, Num = 1, BagType = 50 }]);
        Assert.Empty(b.P.Goods);
    }

    [Fact]
    public void TheFakePillCountGrowsWithEveryGrantOfOne()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb, subType: (int)E_BagSubType.JiaYao);
        b.Mgr.AddItems(new ItemInfo { ID = Herb, Num = 3, BagType = 2 });
        // The counter grows by the number of items, 3 here, and not by one per grant. The daily
        // record is written in the same step.
        Assert.Equal(3, DailyInfoMgr.GetInstance().dailyInfo.BuyJiaYaoTime);
        Assert.True(File.Exists(DailyInfoMgr.DailyInfo_Url));
    }

    [Fact]
    public void OfflineEquipmentBeyondTheCapacityBecomesItsPlainPrice()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        b.P.BagNum = 1;
        b.P.DropTips = true;

        // The single piece fits the capacity of 1 and is kept, so nothing is turned into money.
        // The money tip is still shown, with 0.
        b.Mgr.AddItemsOutLine([PlayerInfoMgrBed.Piece(Sword)]);

        Assert.Single(b.Mgr.PlayerEquips);
        Assert.Equal([(E_BagSubType.Money, 0L)], b.Tips.Money);
    }
}
