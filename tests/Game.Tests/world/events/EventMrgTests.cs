/*
 * Runs NPC events by id through EventMrg.ExecEvent and checks what they change: the current map,
 * money, daily uses, tower levels, tips or open screens. A test creates a WorldBed before it reads
 * the static tables and managers. The event row comes from the content through First, or from
 * Fixture, which writes a made-up row into the same table so that ExecEvent can find it. SetUsed
 * and SetMoney then place the player just inside or just outside a condition, so that a refusal
 * has one known cause. The last test covers the NpcEventItem cell instead of an event's execution.
 */
using Game.config;
using Game.framework;
using Game.player;
using Game.world;

namespace Game.Tests.world.events;

/// <summary>NPC events on the real content: each function's outcome and its refusals, nothing paid for a refusal.</summary>
public class EventMrgTests
{
    /// <summary>
    /// Takes the first row of the function that also meets the extra condition, if one is given. It
    /// throws when the content has no such row, so a test cannot pass without a subject.
    /// </summary>
    static NpcEvent First(E_FunctionType f, Func<NpcEvent, bool>? also = null) =>
        GameSheetMgr.dc_npcEvent.Values.First(e => e.Function == (int)f && (also?.Invoke(e) ?? true));

    static DailyInfoMgr Daily => DailyInfoMgr.GetInstance();

    /// <summary>
    /// NewDailyCount comes first so that the lookup below finds an entry for the id; its Num is
    /// then overwritten with the wanted number of uses.
    /// </summary>
    static void SetUsed(int countid, int used)
    {
        Daily.NewDailyCount(countid);
        Daily.dc_DailyCount[countid].Num = used;
    }

    static long Money(E_BagSubType t) => PlayerInfoMgr.GetInstance().GetMoneyNum((int)t);

    /// <summary>
    /// MoneyChangeSave takes a difference, not a balance: with 700 held and 100 wanted, it receives
    /// -600.
    /// </summary>
    static void SetMoney(E_BagSubType t, long n) => PlayerInfoMgr.GetInstance().MoneyChangeSave((int)t, n - Money(t));

    /// <summary>A row of the tables for a function the content does not use, on a fresh id.</summary>
    static NpcEvent Fixture(E_FunctionType f, int limit = 0, string p1 = "0", List<ItemConsume>? price = null)
    {
        // The id is the same for each fixture, so a second call within a test replaces the earlier
        // row. A missing price becomes an empty list, which makes the event free.
        var ev = new NpcEvent { ID = 990001, Name = "试验", Desc = "试验", Function = (int)f, Limit = limit, Param1 = p1, Consume = price ?? [] };
        GameSheetMgr.dc_npcEvent[ev.ID] = ev;
        return ev;
    }

    [Theory]
    // uses counted below the bound, at it; the dungeon is entered only below it
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void ALimitedDungeonIsRefusedOnceItsUsesReachTheBound(int belowBound, bool admitted)
    {
        using var b = new WorldBed();
        var ev = First(E_FunctionType.Dungeon, e => e.Limit != 0);
        var allowed = GameSheetMgr.dc_Count[ev.Limit].TranslateToNum().Num;
        // With a bound of 5, the admitted rows start from 4 and 3 uses, and the refused row from
        // 5. The refused row ignores belowBound.
        SetUsed(ev.Limit, admitted ? allowed - 1 + belowBound : allowed);
        var before = b.MapNow();

        EventMrg.GetInstance().ExecEvent(ev.ID);

        // Param1 of a dungeon event is the id of the map it leads to, so entering shows as that id
        // and a refusal as an unchanged map.
        Assert.Equal(admitted ? int.Parse(ev.Param1!) : before, b.MapNow());
        Assert.Equal(admitted ? [] : [EventMrg.NoTimesTip], b.Tips());
    }

    [Fact]
    public void ADungeonWithoutABoundIsNeverRefused()
    {
        using var b = new WorldBed();
        var limited = First(E_FunctionType.Dungeon, e => e.Limit != 0);
        // The count of the limited dungeon is driven far up, yet the fixture has Limit 0 and so
        // must not be held back by it. It borrows only the map id from that row.
        SetUsed(limited.Limit, 999);
        var ev = Fixture(E_FunctionType.DaJia, 0, limited.Param1!);

        EventMrg.GetInstance().ExecEvent(ev.ID);

        Assert.Equal(int.Parse(limited.Param1!), b.MapNow());
        Assert.Empty(b.Tips());
    }

    [Fact]
    public void AnAuraRefillFillsThePoolEvenWhenFullCountsOneUseAndCharges()
    {
        using var b = new WorldBed();
        // At least two uses are needed: after the first refill one is still left, so the second
        // attempt fails on its price and not on the bound.
        var count = GameSheetMgr.dc_Count.Values.First(c => c.Day > 0 && c.Num >= 2 && string.IsNullOrEmpty(c.Param));
        var ev = Fixture(E_FunctionType.RecoveryLingQi, count.ID, price: [new ItemConsume(101, 500)]);
        SetUsed(count.ID, 0);
        SetMoney(E_BagSubType.Money, 1200);
        b.P.WZGAuraLimit = 3000;
        // The pool is already full, so its value cannot prove that the event ran; the counted use,
        // the charge of 500 out of 1200 and the announced id do.
        Daily.dailyInfo.WZGLingQiNum = 3000;
        // Collects the id of each announced event. It still holds a single id at the end, which
        // shows that the two refused attempts announced nothing.
        var news = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.NpcEvent, news.Add);

        EventMrg.GetInstance().ExecEvent(ev.ID);

        Assert.Equal(3000, Daily.dailyInfo.WZGLingQiNum);
        Assert.Equal(1, Daily.GetDailyCount(count.ID));
        Assert.Equal(700, Money(E_BagSubType.Money));
        Assert.Equal([ev.ID], news);

        // Short of the price: nothing changes.
        SetMoney(E_BagSubType.Money, 100);
        // A nearly empty pool makes a wrongly granted refill visible, which a full one would hide.
        Daily.dailyInfo.WZGLingQiNum = 5;
        EventMrg.GetInstance().ExecEvent(ev.ID);
        Assert.Equal(5, Daily.dailyInfo.WZGLingQiNum);
        Assert.Equal(1, Daily.GetDailyCount(count.ID));
        Assert.Equal(100, Money(E_BagSubType.Money));

        // Bound used up: the tip, nothing paid.
        SetMoney(E_BagSubType.Money, 1200);
        SetUsed(count.ID, count.Num);
        EventMrg.GetInstance().ExecEvent(ev.ID);
        Assert.Contains(EventMrg.NoTimesTip, b.Tips());
        Assert.Equal(5, Daily.dailyInfo.WZGLingQiNum);
        Assert.Equal(1200, Money(E_BagSubType.Money));
        Assert.Single(news);
    }

    [Fact]
    public void ATowerResetPutsBothLevelsBackToOneCountsAndCharges()
    {
        using var b = new WorldBed();
        var ev = First(E_FunctionType.DiYu);
        var tower = int.Parse(ev.Param1!);
        // Single requires the price to have exactly one line, since only that currency is funded
        // and checked.
        var price = ev.Consume!.Single();
        // The price names an item id, while money is kept by sub type, so the item table
        // translates between them. The 7 extra must be left over after the charge.
        SetMoney((E_BagSubType)GameSheetMgr.dc_itemInfo[price.ID].SubType, price.Num + 7);
        var maps = PlayerMapMgr.GetInstance();
        var progress = new PlayerMapInfo(tower, 37, 41, 0, 0, 0);
        // The same object goes into the saved list and the lookup by map id, so the assertions on
        // it see what the reset writes.
        maps.playerMap.playerMapInfos.Add(progress);
        maps.dc_playerMapInfo[tower] = progress;
        var changes = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.MapInfoChange, () => changes++);

        EventMrg.GetInstance().ExecEvent(ev.ID);

        Assert.Equal((1, 1), (progress.NowLevel, progress.MaxLevel));
        Assert.Equal(1, Daily.GetDailyCount(ev.Limit));
        Assert.Equal(7, Money((E_BagSubType)GameSheetMgr.dc_itemInfo[price.ID].SubType));
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// Each row sets up a single obstacle: the other two conditions are met, so the tip tells which
    /// check refused.
    /// </summary>
    [Theory]
    // what stands in the way → the tip shown (null: the not-enough tip of the price)
    [InlineData("never entered", EventMrg.NoTowerProgressTip)]
    [InlineData("bound used up", EventMrg.NoTimesTip)]
    [InlineData("short", null)]
    public void ARefusedTowerResetChargesNothingAndKeepsTheLevels(string refusal, string? tip)
    {
        using var b = new WorldBed();
        var ev = First(E_FunctionType.DiYu);
        var tower = int.Parse(ev.Param1!);
        var sub = (E_BagSubType)GameSheetMgr.dc_itemInfo[ev.Consume![0].ID].SubType;
        // The exact price is enough in the other two cases; the "short" case gets one unit less.
        SetMoney(sub, refusal == "short" ? ev.Consume[0].Num - 1 : ev.Consume[0].Num);
        var maps = PlayerMapMgr.GetInstance();
        var progress = new PlayerMapInfo(tower, 12, 12, 0, 0, 0);
        // Without registration the tower counts as never entered, although the progress object
        // exists locally.
        if (refusal != "never entered")
        {
            maps.playerMap.playerMapInfos.Add(progress);
            maps.dc_playerMapInfo[tower] = progress;
        }
        if (refusal == "bound used up")
            SetUsed(ev.Limit, GameSheetMgr.dc_Count[ev.Limit].Num);
        // Taken after the setup, because the "bound used up" case has itself just raised the
        // count.
        var usedBefore = Daily.GetDailyCount(ev.Limit);
        var moneyBefore = Money(sub);

        EventMrg.GetInstance().ExecEvent(ev.ID);

        Assert.Equal(moneyBefore, Money(sub));
        Assert.Equal(usedBefore, Daily.GetDailyCount(ev.Limit));
        Assert.Equal((12, 12), (progress.NowLevel, progress.MaxLevel));
        // A refusal must not create progress for a tower that was never entered. In the other
        // cases the entry exists and the second half makes the condition false.
        Assert.False(maps.dc_playerMapInfo.ContainsKey(tower) && refusal == "never entered");
        var tips = b.Tips();
        // The not-enough tip has no constant to compare with here, so only its presence is
        // checked.
        if (tip != null)
            Assert.Equal([tip], tips);
        else
            Assert.NotEmpty(tips);
    }

    [Theory]
    // best level against the map's last level → entered
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnIllusionChallengeIsEnteredUntilItsBestLevelPassesTheLast(int pastLast, bool entered)
    {
        using var b = new WorldBed();
        var ev = First(E_FunctionType.HuanJingChallenge);
        var map = int.Parse(ev.Param1!);
        var maps = PlayerMapMgr.GetInstance();
        // With a last level of 50, a best level of 50 is still admitted and 51 is refused.
        var best = GameSheetMgr.dc_map[map].MaxLevel + pastLast;
        var progress = new PlayerMapInfo(map, best, best, 0, 0, 0);
        maps.playerMap.playerMapInfos.Add(progress);
        maps.dc_playerMapInfo[map] = progress;
        var before = b.MapNow();

        EventMrg.GetInstance().ExecEvent(ev.ID);

        Assert.Equal(entered ? map : before, b.MapNow());
        Assert.Equal(entered ? [] : [EventMrg.IllusionDoneTip], b.Tips());
    }

    [Fact]
    public void EveryShopEventOfTheContentOpensItsOwnShopAndNoServiceOpensTheUnderworldByMistake()
    {
        using var b = new WorldBed();
        foreach (var ev in GameSheetMgr.dc_npcEvent.Values.Where(e => e.Function == (int)E_FunctionType.Shop))
        {
            EventMrg.GetInstance().ExecEvent(ev.ID);
            // Waits for the panel to carry a shop, and for that shop to be this event's own; the
            // event's name is the failure message.
            Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<ShopPanel>(ShopPanel.PanelNameConst) is { shop: not null } p && p.shop.ID == int.Parse(ev.Param1!), 20), ev.Name);
            // Closed before the next round, so that a leftover panel cannot satisfy the wait for
            // another event with the same shop.
            WorldBed.UI.HidePanel(ShopPanel.PanelNameConst);
            b.W.Step(2);
        }
        // Only the underworld's own entry opens the underworld screen.
        Assert.All(GameSheetMgr.dc_npcEvent.Values.Where(e => e.Function == (int)E_FunctionType.OpenUI), e => Assert.Contains("地狱", e.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void ScreensOpenOnTheTopLayerWithWhatTheyShow()
    {
        using var b = new WorldBed();
        var shop = First(E_FunctionType.Shop);
        EventMrg.GetInstance().ExecEvent(shop.ID);
        Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<ShopPanel>(ShopPanel.PanelNameConst) is { shop: not null }, 20));
        Assert.Equal(int.Parse(shop.Param1!), WorldBed.UI.GetPanel<ShopPanel>(ShopPanel.PanelNameConst)!.shop!.ID);

        EventMrg.GetInstance().ExecEvent(First(E_FunctionType.Divination).ID);
        Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<SuanGuaPanel>(SuanGuaPanel.PanelNameConst) != null, 20));

        // The fixture's Param1 stays at "0", and the screen nevertheless receives
        // NpcScreens.DiYuNpc.
        EventMrg.GetInstance().ExecEvent(Fixture(E_FunctionType.OpenUI).ID);
        Assert.Equal(NpcScreens.DiYuNpc, b.Screen(NpcScreens.NpcDiYuDungeon)!.NpcId);
    }

    /// <summary>
    /// The last row passes a bare number in place of a named function, and it too must be ignored
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData(E_FunctionType.Task)]
    [InlineData(E_FunctionType.NpcFavor)]
    [InlineData(E_FunctionType.TeacherChoose)]
    [InlineData(E_FunctionType.TaskGroup)]
    [InlineData((E_FunctionType)99)]
    public void EventsTheNpcScreensShowDoNothingHere(E_FunctionType f)
    {
        using var b = new WorldBed();
        var before = b.MapNow();
        var money = Money(E_BagSubType.Money);
        var panels = WorldBed.UI.panelDic.Count;
        EventMrg.GetInstance().ExecEvent(Fixture(f, p1: "104001").ID);
        Assert.Equal(before, b.MapNow());
        Assert.Equal(money, Money(E_BagSubType.Money));
        Assert.Equal(panels, WorldBed.UI.panelDic.Count);
        Assert.Empty(b.Tips());
    }

    [Fact]
    public void TheEventTabShowsItsEventsName()
    {
        using var b = new WorldBed();
        var ev = First(E_FunctionType.Shop);
        NpcEventItem? cell = null;
        // The pool hands the object to a callback, which may come some steps later, so the cell is
        // awaited before it is filled.
        PoolMgr.GetInstance().GetObj(ResMgr.Panel_Url + NpcEventItem.TemplateName, go => cell = go.GetComponent<NpcEventItem>());
        Assert.True(b.W.Host.StepUntil(() => cell != null, 10));
        cell!.InitInfo(ev.ID);
        Assert.Equal(ev.ID, cell.eventid);
        Assert.Equal(ev.Name, cell.GetControl<Engine.UI.Text>("eventname")!.text);
        Assert.NotNull(cell.bgpic);
    }
}
