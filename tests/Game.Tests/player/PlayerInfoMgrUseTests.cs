/*
 * Checks UseItem, which runs the function named in an item's sheet row and, for most functions,
 * takes the used count from the stack. Its third argument tells whether the use comes from the bag
 * (0) or from a quick button (1), and the last is an optional callback. Before an effect runs, the
 * use can be refused or cut down by the stack size, a use cap or a condition of the function, such
 * as the current map. Each test sets up sheet rows and a stack in its own bed, then checks effect,
 * stack and tip text, since a refusal shows itself as a tip and an unchanged stack.
 */
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.framework;

namespace Game.Tests.player;

/// <summary>Item use: the cap check, payments from the bag and every item function a test can reach here.</summary>
public class PlayerInfoMgrUseTests
{
    /// <summary>
    /// The item most tests use; its sheet row is defined anew by each test through StackOf. Group
    /// is the use group whose cap is looked up in dc_Count.
    /// </summary>
    const int Thing = 3001;
    const int Group = 70;

    /// <summary>
    /// Writes the sheet row for Thing and then puts a stack of it in the bag. Because the id is
    /// fixed, a test that needs a second item has to add its own row and stack.
    /// </summary>
    static ItemInfo StackOf(PlayerInfoMgrBed b, E_ItemFunctionType function, long num, int p1 = 0, int p2 = 0, int p3 = 0, int subType = 0)
    {
        b.Row(Thing, subType: subType, function: (int)function, p1: p1, p2: p2, p3: p3, useMaxNum: Group);
        return b.Stack(Thing, num);
    }

    [Fact]
    public void ThreeLuckItemsRaiseTheWheelsLuckAndLeaveTheStack()
    {
        using var b = new PlayerInfoMgrBed();
        var stack = StackOf(b, E_ItemFunctionType.AddLuckyNum, 5, p1: 10);
        var ran = 0;
        var details = b.Count(EventDefine.UpdateItemDetailPanel);

        // Each item adds its P1: 3 × 10 = 30 luck, and 5 − 3 leaves 2. The callback runs once for
        // the whole use, not once per item.
        b.Mgr.UseItem(stack, 3, 0, () => ran++);

        Assert.Equal((30, 2L), (b.P.BlessNum, stack.Num));
        Assert.Equal((1, 1), (ran, details()));
    }

    /// <summary>function, P1, count used, what it changes, the value after.</summary>
    public static TheoryData<E_ItemFunctionType, int, int, string, long> Paid => new()
    {
        { E_ItemFunctionType.UnLockTeacher, 3, 1, "teacher 3", 1 },
        { E_ItemFunctionType.UnLockEquipFunction, 2, 1, "equip function 2", 1 },
        { E_ItemFunctionType.AddZhanBuCount, 2, 3, "divination", 1 + 6 },
        { E_ItemFunctionType.AddWZGLingQi, 0, 4, "garden aura cap", 4 },
        { E_ItemFunctionType.UnLockGrass, 0, 3, "herb tier", 2 + 1 },
        { E_ItemFunctionType.AddJingLiNum, 5, 2, "energy", 400 + 10 },
        { E_ItemFunctionType.AddDiYuTimes, 0, 2, "hell tower", 50 + 10 },
        { E_ItemFunctionType.JiaYao, 7, 3, "money", 1000 + 21 },
    };

    /// <summary>
    /// Most effects scale with the count, for example 2 × 3 = 6 divinations or 7 × 3 = 21 money.
    /// The herb tier is different: three items are taken and it rises by one. In every row the
    /// stack of 5 must shrink by the full count used.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paid))]
    public void PaidFunctionsChangeTheRecordAndTakeTheCountUsed(E_ItemFunctionType function, int p1, int usenum, string what, long after)
    {
        using var b = new PlayerInfoMgrBed();
        var stack = StackOf(b, function, 5, p1: p1);

        b.Mgr.UseItem(stack, usenum, 0, null);

        var p = b.P;
        // A label without its own arm falls through to money, so a new row in Paid needs an arm
        // here unless it changes money.
        long value = what switch
        {
            "teacher 3" => p.TeacherState[3] ? 1 : 0,
            "equip function 2" => p.EquipFunctionState[2] ? 1 : 0,
            "divination" => p.DivinationCount,
            "garden aura cap" => p.WZGAuraLimit,
            "herb tier" => p.GrassLockPos,
            "energy" => (long)p.JingLi,
            "hell tower" => p.DiYuMaxLevel,
            _ => p.Money,
        };
        Assert.Equal(after, value);
        Assert.Equal(5 - usenum, stack.Num);
    }

    [Theory]
    [InlineData(E_ItemFunctionType.AddLuckyNum)]
    [InlineData(E_ItemFunctionType.Drop)]
    [InlineData(E_ItemFunctionType.JiaYao)]
    [InlineData(E_ItemFunctionType.AddSoil)]
    [InlineData(E_ItemFunctionType.ForgetSomeThing)]
    public void UsingMoreThanTheStackHoldsIsRefusedAndPaysNothing(E_ItemFunctionType function)
    {
        using var b = new PlayerInfoMgrBed();
        var stack = StackOf(b, function, 2, p1: 10);
        var before = (b.P.BlessNum, b.P.Money, b.P.SoilNum, b.P.Name);

        // Three are asked from a stack of 2. The refusal has to come before the effect, which the
        // snapshot of luck, money, plots and name confirms.
        b.Mgr.UseItem(stack, 3, 0, null);

        Assert.Equal(["道具数量不足！"], b.Tips.Texts);
        Assert.Equal(2, stack.Num);
        Assert.Equal(before, (b.P.BlessNum, b.P.Money, b.P.SoilNum, b.P.Name));
    }

    [Fact]
    public void APillIsPutOnItsButtonFromTheBagAndCastFromTheButton()
    {
        using var b = new PlayerInfoMgrBed();
        b.Director.Fighter = new FakeFighter();
        var stack = StackOf(b, E_ItemFunctionType.DanYao, 3, p1: 800, p3: 2);

        // Used from the bag, a pill is only assigned to the button: the id is stored, the main
        // screen is told and all 3 pieces stay, although the count given is 2.
        b.Mgr.UseItem(stack, 2, 0, null);
        Assert.Equal((Thing, 3L), (b.P.DanYaoId, stack.Num));
        Assert.Equal(["danyao " + Thing], b.Main.Calls);
        Assert.Equal(["切换丹药成功！"], b.Tips.Texts);

        // Used from the button, it casts skill 800, its P1, through the fighter and takes 2 of the
        // 3 pieces.
        b.Mgr.UseItem(stack, 2, 1, null);
        Assert.Equal(1, stack.Num);
        Assert.Equal([800], b.Director.Fighter.Casts);

        // The button passes the pill's count; one left is not enough for two.
        b.Mgr.UseItem(stack, 2, 1, null);
        Assert.Equal(1, stack.Num);
        Assert.Equal([800], b.Director.Fighter.Casts);
        Assert.Equal("道具数量不足！", b.Tips.Texts[^1]);
    }

    [Fact]
    public void ATreasureIsPutOnItsButtonFromTheBag()
    {
        using var b = new PlayerInfoMgrBed();
        var stack = StackOf(b, E_ItemFunctionType.FaBao, 1);
        // As with pills, a use from the bag only assigns the treasure and updates the main screen.
        b.Mgr.UseItem(stack, 1, 0, null);
        Assert.Equal(Thing, b.P.FaBaoId);
        Assert.Equal(["fabao " + Thing], b.Main.Calls);
        Assert.Equal(["切换法宝成功！"], b.Tips.Texts);
    }

    [Fact]
    public void ComposingWithTooFewPiecesPaysNothingAndKeepsTheDetailScreenOpen()
    {
        using var b = new PlayerInfoMgrBed();
        FrameworkTemplates.Register(b.W.World);
        PanelKit.RegisterProbe<ProbePanel>(b.W.World, PlayerInfoMgr.ItemDetailInfoPanel);
        // Opened first, because the final check could not otherwise tell a screen left open from
        // one that never existed.
        PanelKit.Open<ProbePanel>(b.W, PlayerInfoMgr.ItemDetailInfoPanel);
        var stack = StackOf(b, E_ItemFunctionType.Compose, 9, p1: 10, p2: 600);

        // One composition needs P1 = 10 pieces and 9 are held. The use must stop before the step
        // that closes the screen, so the player can still see the item.
        b.Mgr.UseItem(stack, 1, 0, null);

        Assert.Equal(["数量不足不能进行合成！"], b.Tips.Texts);
        Assert.Equal(9, stack.Num);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<ProbePanel>(PlayerInfoMgr.ItemDetailInfoPanel));
    }

    [Fact]
    public void UsingTheLastPieceClosesTheDetailScreen()
    {
        using var b = new PlayerInfoMgrBed();
        FrameworkTemplates.Register(b.W.World);
        PanelKit.RegisterProbe<ProbePanel>(b.W.World, PlayerInfoMgr.ItemDetailInfoPanel);
        PanelKit.Open<ProbePanel>(b.W, PlayerInfoMgr.ItemDetailInfoPanel);
        var stack = StackOf(b, E_ItemFunctionType.AddLuckyNum, 2, p1: 1);

        // 2 − 2 = 0 removes the item from the bag, and the detail screen must close because the
        // item it shows no longer exists.
        b.Mgr.UseItem(stack, 2, 0, null);

        Assert.Equal(0, stack.Num);
        Assert.Null(b.Mgr.GetItemInfoByID(Thing));
        Assert.Null(UIMgr.GetInstance().GetPanel<ProbePanel>(PlayerInfoMgr.ItemDetailInfoPanel));
    }

    [Fact]
    public void NoMorePlotsThanTheLimitAreBought()
    {
        using var b = new PlayerInfoMgrBed();
        var stack = StackOf(b, E_ItemFunctionType.AddSoil, 3);
        // One below the limit of 120: the first use reaches it, and the second is refused without
        // payment, which leaves 3 − 1 = 2 items.
        b.P.SoilNum = 119;
        b.Mgr.UseItem(stack, 1, 0, null);
        b.Mgr.UseItem(stack, 1, 0, null);

        Assert.Equal(120, b.P.SoilNum);
        Assert.Equal(2, stack.Num);
        Assert.Equal(["恭喜你增加一块土地！", "土地已经够多了，不能再买地了！"], b.Tips.Texts);
    }

    [Fact]
    public void AnItemAtItsUseCapIsRefused()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_Count[Group] = new Count { ID = Group, Num = 2 };
        var stack = StackOf(b, E_ItemFunctionType.AddLuckyNum, 5, p1: 1);
        var record = new JiaYaoAttr { id = Thing, num = 2 };
        // The item's own use record already stands at the cap of 2, so the use is refused
        // outright, before luck or stack changes.
        b.Mgr.dc_ItemUseCount[Thing] = record;

        b.Mgr.UseItem(stack, 1, 0, null);

        Assert.Equal(["该物品使用次数已达上限，使用失败！"], b.Tips.Texts);
        Assert.Equal((5L, 0), (stack.Num, b.P.BlessNum));
    }

    [Fact]
    public void ANegativeAllowanceIsClampedToZeroAndTheUseEndsAsUsualWithNothingUsed()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_Count[Group] = new Count { ID = Group, Num = 5 };
        var stack = StackOf(b, E_ItemFunctionType.DropAttr, 4, p1: Thing);
        // Other items of the group used it beyond a cap that was lowered since.
        b.Mgr.dc_ItemAllUseCount[Group] = 8;
        var lists = b.Count(EventDefine.UpdateDanyaoListPanel);
        var bags = b.Count(EventDefine.UpdateBagPanel);

        // 5 allowed − 8 used = −3, which is clamped to 0. Unclamped, a negative count would go on
        // to the payment and the use record. Unlike in the test above, the use is not refused but
        // runs to its end with nothing used.
        b.Mgr.UseItem(stack, 3, 0, null);

        Assert.Equal(["已达上限，只能吃掉0个"], b.Tips.Texts);
        Assert.Equal(4, stack.Num);
        Assert.Equal(8, b.Mgr.dc_ItemAllUseCount[Group]);
        // The use's events still run, with a count of 0.
        Assert.Equal(1, lists());
        Assert.True(bags() > 0);
        // The use record was made, with no use counted.
        Assert.Equal(0, Assert.Single(b.P.jiaYaoAttrs).num);
        Assert.Equal(5, b.Mgr.GetItemLimitMax(Thing));
        Assert.False(b.Mgr.IsItemCanBeUse(Thing));
    }

    [Fact]
    public void ThePillCapAddsTheRebirthsAllowance()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_Count[Group] = new Count { ID = Group, Num = 5 };
        GameSheetMgr.dc_Reincarnation[2] = new Reincarnation { ID = 2, DanYaoLimit = 3 };
        StackOf(b, E_ItemFunctionType.DropDanYaoAttr, 1, subType: (int)E_BagSubType.DanYao);
        // Two rebirths select row 2, which adds 3 to the group's cap of 5 and makes 8. With 7 used
        // by the group, one more is allowed.
        b.P.ZhuanShenTimes = 2;
        Assert.Equal(8, b.Mgr.GetItemLimitMax(Thing));
        b.Mgr.dc_ItemAllUseCount[Group] = 7;
        Assert.Equal(7, b.Mgr.GetItemUseNum(Thing));
        Assert.True(b.Mgr.IsItemCanBeUse(Thing));
    }

    [Fact]
    public void ACounterItemRaisesItsCounterWithoutBeingPaid()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_PlayerValue[2] = new PlayerValue { ID = 2, MaxNum = 50 };
        var stack = StackOf(b, E_ItemFunctionType.AddPlayerNum, 3, p1: 2);
        var changed = b.Record<int>(EventDefine.PlayValueChange);

        // P1 names the counter to raise, here 2. It does not exist yet, so the use creates it with
        // the maximum of 50 from its sheet row and places the same object in the record's list and
        // in the index.
        b.Mgr.UseItem(stack, 3, 0, null);

        var counter = b.Mgr.dc_PlayerDataValue[2];
        Assert.Equal((2, 3, 50), (counter.type, counter.num, counter.maxnum));
        Assert.Same(counter, Assert.Single(b.P.PlayerDataValues));
        Assert.Equal([2], changed());
        // All 3 items are still there, so this function raises the counter without taking anything
        // from the bag.
        Assert.Equal(3, stack.Num);
    }

    [Fact]
    public void SeedsArePlantedOnlyInTheGardenAndTheRenameItemOpensItsScreen()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_globalInfo.ZhuangYuanMapId = 600;
        var stack = StackOf(b, E_ItemFunctionType.Elixir, 4);
        var planted = b.Record<ItemInfo>(EventDefine.AddHomeElixir);

        // The player is not on the garden map yet, so the use only asks the main screen to go home
        // and plants nothing.
        b.Mgr.UseItem(stack, 2, 0, null);
        Assert.Equal(["home"], b.Main.Calls);
        PlayerMapMgr.GetInstance().playerMap.MapID = 600;
        b.Mgr.UseItem(stack, 2, 0, null);
        // 5 are asked from a stack of 4, so this use adds no event and the single planting comes
        // from the call before.
        b.Mgr.UseItem(stack, 5, 0, null);

        var seed = Assert.Single(planted());
        Assert.Equal((Thing, 2L), (seed.ID, seed.Num));
        // The event carries a separate ItemInfo with the chosen count of 2, while the bag's own
        // stack still reads 4.
        Assert.NotSame(stack, seed);
        // The garden screen pays when it plants.
        Assert.Equal(4, stack.Num);
        Assert.Equal("道具数量不足！", b.Tips.Texts[^1]);

        b.Row(4001, function: (int)E_ItemFunctionType.ChangeName);
        var rename = b.Stack(4001, 1);
        // Opens the rename screen and keeps the item.
        b.Mgr.UseItem(rename, 1, 0, null);
        Assert.Equal((1, 1L), (b.Screens.ChangeNamePanels, rename.Num));
    }

    [Fact]
    public void ASpiritTreasureOpensAtLevelOneWithItsSkillAndAnArtifactLikewise()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_LingBao[4020001] = new LingBao { ID = 4020001, Name = "青玉" };
        GameSheetMgr.dc_ShenQi[9] = new ShenQi { ID = 9, Name = "轩辕" };
        // P1 is the key into dc_LingBao, and the opened attribute and its skill are both stored
        // under that same id.
        var lingqi = StackOf(b, E_ItemFunctionType.OpenLingQi, 1, p1: 4020001, p2: 1);
        var resets = b.Count(EventDefine.ResetLingQiAttr);
        b.Mgr.UseItem(lingqi, 1, 0, null);

        var attr = PlayerAttrMgr.GetInstance();
        var entry = attr.dc_LingQiAttrInfo[4020001];
        Assert.Equal((true, 1), (entry.IsOpen, entry.Level));
        // The index and the saved list must hold the same object, or later changes made through
        // the index would not be saved.
        Assert.Same(entry, Assert.Single(attr.playerAttrInfo.LingQiAttrInfos));
        Assert.Equal((1, true), (attr.dc_SkillAttrInfo[4020001].SkillLv, attr.dc_SkillAttrInfo[4020001].IsUse));
        Assert.Equal(1, resets());
        Assert.True(File.Exists(PlayerAttrMgr.PlayerInfo_Url));

        b.Row(4002, function: (int)E_ItemFunctionType.OpenShenQi, p1: 9, p2: 1);
        // The artifact follows the same path with its own sheet and its own attribute index, and
        // it starts with 0 experience.
        b.Mgr.UseItem(b.Stack(4002, 1), 1, 0, null);
        var shenqi = attr.dc_ShenQiAttrInfo[9];
        Assert.Equal((true, 1, 0), (shenqi.IsOpen, shenqi.Level, shenqi.Exp));
        Assert.Equal(["恭喜激活灵器：青玉", "恭喜激活神器：轩辕"], b.Tips.Texts);
        // Each stack held one item and both were taken, so successful openings are paid.
        Assert.Empty(b.P.Goods);
    }

    [Fact]
    public void TheIllusionItemBringsTheBossAtOnceOnlyOnTheIllusionMap()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_globalInfo.HuanJingMapId = 101;
        var maps = PlayerMapMgr.GetInstance();
        var progress = new PlayerMapInfo { ID = 101, HangUpKillNum = 30, KillNum = 4 };
        maps.dc_playerMapInfo[101] = progress;
        var stack = StackOf(b, E_ItemFunctionType.HuanJingFigt, 2);

        // On any map other than 101 the item is refused with a tip and is not taken.
        maps.playerMap.MapID = 102;
        b.Mgr.UseItem(stack, 1, 0, null);
        // On the illusion map both counters jump to the required 30 kills, whatever the 4 before,
        // and the boss is spawned. Only this use is paid: 2 − 1 = 1.
        maps.playerMap.MapID = 101;
        b.Mgr.UseItem(stack, 1, 0, null);

        Assert.Equal(["请到元初幻境地图使用！"], b.Tips.Texts);
        Assert.Equal((30, 30), (progress.KillNum, progress.FreshNum));
        Assert.Equal((1, 1L), (b.Director.Spawns, stack.Num));
        Assert.True(File.Exists(PlayerMapMgr.PlayerInfo_Url));
    }

    [Fact]
    public void SecretRealmItemsRefreshOrChallengeOnlyWhenTheirStateAllows()
    {
        using var b = new PlayerInfoMgrBed();
        // The Type 5 row makes map 500 a secret realm. Map 501, used at the end, has no row here
        // and counts as an ordinary map.
        GameSheetMgr.dc_map[500] = new Map { ID = 500, Type = 5 };
        var maps = PlayerMapMgr.GetInstance();
        maps.playerMap.MapID = 500;
        var progress = new PlayerMapInfo { ID = 500, HangUpKillNum = 12, KillNum = 3, FreshNum = 3 };
        maps.dc_playerMapInfo[500] = progress;
        // A FreshTime of 20 means the realm is cooling down; −1, set by the refresh item, means it
        // is ready.
        var secret = new DailyCountTimeInfo { Id = 500, FreshTime = 20 };
        DailyInfoMgr.GetInstance().dc_DailySecretInfo[500] = secret;
        b.Row(4001, function: (int)E_ItemFunctionType.MiJingFresh);
        b.Row(4002, function: (int)E_ItemFunctionType.MiJingFight);
        b.P.Goods.Add(new ItemInfo { ID = 4001, Num = 2, BagType = 2 });
        b.P.Goods.Add(new ItemInfo { ID = 4002, Num = 2, BagType = 2 });
        // Entries added straight to Goods cannot be found by id until the indexes are rebuilt.
        b.Mgr.CreateBagDc();
        var fresh = b.Mgr.GetItemInfoByID(4001)!;
        var fight = b.Mgr.GetItemInfoByID(4002)!;

        b.Mgr.UseItem(fight, 1, 0, null);
        Assert.Equal("当前秘境地图在冷却状态，不能挑战BOSS！", b.Tips.Texts[^1]);
        // The refresh is allowed because the realm is cooling down. It resets the kill counters to
        // 0 and ends the wait, so the next refresh is refused as needless.
        b.Mgr.UseItem(fresh, 1, 0, null);
        Assert.Equal((-1, 0, 0), (secret.FreshTime, progress.KillNum, progress.FreshNum));
        b.Mgr.UseItem(fresh, 1, 0, null);
        Assert.Equal("当前秘境已刷新！", b.Tips.Texts[^1]);
        // The challenge that was refused during the wait now works and sets both counters to the
        // required 12.
        b.Mgr.UseItem(fight, 1, 0, null);
        Assert.Equal((12, 12), (progress.KillNum, progress.FreshNum));
        // Five uses so far, two of them refused without payment before this point and two
        // successful, which leave one item of each kind.
        Assert.Equal((1L, 1L, 2), (fresh.Num, fight.Num, b.Director.Spawns));

        maps.playerMap.MapID = 501;
        b.Mgr.UseItem(fight, 1, 0, null);
        Assert.Equal("当前地图不是秘境地图！", b.Tips.Texts[^1]);
    }
}
