/*
 * Tests the spirit features through SpiritRules and through their screens: feeding, talents, the
 * exchange, idle runs and hero choice. SpiritBed wraps the cultivation bed, registers the extra
 * templates and puts FakeRun in place of a real idle run, while HeroDirector is registered only by
 * the hero tests. A test sets amounts and levels first, opens a view, steps the world until its
 * cells exist, then clicks and compares the screen with the player's data. Two tests also read the
 * save file back, to tell a saved change from one held only in memory.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.Tests.cultivation.spirit;

/// <summary>An idle run a test drives: the starts it was asked for, its yield and whether it ended.</summary>
sealed class FakeRun : ISpiritIdleRun
{
    public List<ItemInfo> Yield { get; } = [];
    public List<int> Started { get; } = [];
    public int Ended { get; private set; }
    /// <summary>
    /// Hands out the live list, so a drop that a test adds while the result screen is open is seen
    /// at its next refresh.
    /// </summary>
    public IEnumerable<ItemInfo> RunYield => Yield;
    public void Start(int mapid) => Started.Add(mapid);
    public void End()
    {
        // Ending empties the same list that RunYield exposes, so a caller must copy the yield
        // before it ends the run.
        Ended++;
        Yield.Clear();
    }
}

/// <summary>A director that counts the calls to field the spirit hero.</summary>
sealed class HeroDirector : IBattleDirector
{
    public int Heroes { get; private set; }
    /// <summary>
    /// With no fighter, map or level to offer, this director only records that the hero was asked
    /// for.
    /// </summary>
    public IPlayerFighter? PlayerFighter => null;
    public PlayerMapInfo? NowMapInfo => null;
    public LevelAttrInfo? NowLevelAttrInfo => null;
    public void CreateMonstor() { }
    public void CreateYuanShenHero() => Heroes++;
    public void GoDownYuanShenHero() { }
    public void CreateHangUpBox(List<ItemInfo> items) { }
}

/// <summary>The cultivation bed with the skill screens' and the adverts' templates and a fake idle run.</summary>
sealed class SpiritBed : IDisposable
{
    /// <summary>
    /// The Bed and Run property initialisers run before this body, so both exist when they are
    /// registered.
    /// </summary>
    public SpiritBed()
    {
        AdsTemplates.Register(Bed.World);
        SkillTemplates.Register(Bed.World);
        CultivationSeams.Register(Bed.World, Run);
    }

    public CultivationBed Bed { get; } = new();
    public FakeRun Run { get; } = new();
    public YuanShenInfo Spirit => Bed.Attr.playerAttrInfo.yuanShenInfo;
    public Player P => Bed.Info.playerInfo;

    /// <summary>
    /// Gives the player exactly one payment. Hold sets an amount rather than adding to it, which is
    /// why tests also use it with 0 to take the means away.
    /// </summary>
    public void PayFor(int costid)
    {
        foreach (var l in Bed.Cost(costid))
            Bed.Hold(l.ID, l.Num);
    }

    /// <summary>The spirit screen at a view, its cells arrived.</summary>
    public YuanShenPanel OpenAt(string view)
    {
        // The idle-run and hero views open with the spirit's level.
        if (view is "hangup" or "fight")
            ReachLevel(3);
        // The level has to be in place before the view is selected, since a locked view would not
        // open.
        var panel = Bed.Open<YuanShenPanel>(YuanShenPanel.PanelNameConst);
        panel.SelectView(view);
        // Cells are created over several steps, so a caller that reads them at once could find too
        // few.
        Bed.W.Step(3);
        return panel;
    }

    /// <summary>The spirit at a level, as the task engine learns it from a level-up.</summary>
    public void ReachLevel(int level)
    {
        // The level is written before the event goes out, so listeners that read it see the new
        // value.
        Spirit.Level = level;
        EventCenter.GetInstance().EventTrigger(EventDefine.YushenLevelUp);
    }

    public void Dispose() => Bed.Dispose();
}

/// <summary>The primordial spirit: feeding and levels, the talent reset, the exchange, the idle runs and their result, the hero.</summary>
public class SpiritTests
{
    [Fact]
    public void FeedingGivesOneLevelOnlyWhenTheExperienceIsPassedAndAddsTheAttributesEveryTime()
    {
        using var s = new SpiritBed();
        var row = GameSheetMgr.dc_YuanShen[0];
        // Ten per feeding against a threshold of 30: the third press reaches exactly 30 and does
        // not level, the fourth reaches 40, gives level 1 and leaves 10.
        row.AddExp = 10;
        row.Exp = 30;
        var levels = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.YushenLevelUp, () => levels++);
        for (var press = 1; press <= 4; press++)
        {
            // Each feeding uses up its cost, so the payment is renewed before every press.
            s.PayFor(row.Consume);
            Assert.Equal(press < 4 ? SpiritFeed.Fed : SpiritFeed.LevelUp, SpiritRules.Feed());
        }
        Assert.Equal(1, s.Spirit.Level);
        Assert.Equal(10, s.Spirit.Exp);
        Assert.Equal(row.Talent, s.Spirit.Talent[0]);
        Assert.Equal(1, levels);
        // The attributes are added per feeding, not per level: four presses give four times the
        // row's Hp with only one level gained.
        Assert.Equal(4 * row.AttrInfo!.Hp, s.Spirit.attrInfo.Hp);
        // The player's total may contain Hp from other sources, so only a lower bound is checked.
        Assert.True(s.Bed.Attr.playerAttrInfo.AttrInfo.Hp >= 4 * row.AttrInfo.Hp);

        // Past two thresholds at once: still one level, the rest stays.
        var next = GameSheetMgr.dc_YuanShen[1];
        // One feeding now brings three thresholds on top of the 10 left over. With a threshold of
        // 100 that makes 310, and one level leaves 210, still enough for another.
        next.AddExp = 3 * next.Exp;
        s.PayFor(next.Consume);
        Assert.Equal(SpiritFeed.LevelUp, SpiritRules.Feed());
        Assert.Equal(2, s.Spirit.Level);
        Assert.Equal(10 + 3 * next.Exp - next.Exp, s.Spirit.Exp);

        // Short of the cost: nothing changes.
        foreach (var l in s.Bed.Cost(GameSheetMgr.dc_YuanShen[2].Consume))
            s.Bed.Hold(l.ID, 0);
        // The refusal comes before any change, so the level must still be 2.
        Assert.Equal(SpiritFeed.NotPaid, SpiritRules.Feed());
        Assert.Equal(2, s.Spirit.Level);

        // At the cap a tip, and nothing asked.
        s.Spirit.Level = SpiritRules.LevelCap;
        Assert.Equal(SpiritFeed.Capped, SpiritRules.Feed());
        Assert.Contains(SpiritRules.MaxTip, s.Bed.Tips());
        // At the cap the line shows the fixed maximum text and a full bar instead of a fraction.
        Assert.Equal((SpiritRules.MaxExp, 1f), SpiritRules.ExpLine());
    }

    [Fact]
    public void TheTalentResetGivesTheSpentPointsBackAndEverySpiritSkillToZero()
    {
        using var s = new SpiritBed();
        // Five free and seven spent points: the reset returns all twelve to index 0 and leaves 0
        // in index 1.
        s.Spirit.Talent = [5, 7];
        var attr = s.Bed.Attr;
        foreach (var id in SpiritRules.Skills.Take(2))
        {
            var record = new SkillAttrInfo(id, 3, false);
            // The same record goes into the list and the dictionary, so both lookups see one level
            // and a reset cannot leave them apart.
            attr.playerAttrInfo.HasSkillAttrInfo.Add(record);
            attr.dc_SkillAttrInfo[id] = record;
        }
        SpiritRules.ResetTalents();
        Assert.Equal([12, 0], s.Spirit.Talent);
        // This runs over the whole skill list, including skills that have no record here, which
        // must read as level 0 too.
        Assert.All(SpiritRules.Skills, id => Assert.Equal(0, attr.GetSkillLevel(id)));
    }

    [Fact]
    public void TheLevelViewFeedsAndOpensASkillInTheDetailPopUp()
    {
        using var s = new SpiritBed();
        var panel = s.OpenAt("levelup");
        var view = panel.YuanShenLvUpPanel!;
        Assert.Equal("元神等级：0", view.yuanshenlevel!.text);
        Assert.Equal("0/" + GameSheetMgr.dc_YuanShen[0].Exp, view.exp!.text);
        // The cells arrive over several steps, and the click further down needs the second one to
        // exist.
        Assert.True(s.Bed.W.Host.StepUntil(() => view.selectskillgroups!.objs.Count == YuanShenLvUpPanel.Cells, 20));

        s.PayFor(GameSheetMgr.dc_YuanShen[0].Consume);
        s.Bed.Click(panel, "buttonup");
        // One feeding stays below the threshold, so only the first number of the line moves, from
        // 0 to the row's AddExp.
        Assert.Equal(GameSheetMgr.dc_YuanShen[0].AddExp + "/" + GameSheetMgr.dc_YuanShen[0].Exp, view.exp.text);

        // The cell is found by its own index, because that index is what ties it to
        // SpiritRules.Skills[1] in the pop-up.
        var cell = view.selectskillgroups!.objs.First(o => o.GetComponent<SkillItem>()!.cellindex == 1);
        s.Bed.W.Host.Click(cell);
        Assert.True(s.Bed.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel) != null, 10));
        Assert.Equal(SpiritRules.Skills[1], UIMgr.GetInstance().GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel)!.skill!.ID);
    }

    [Fact]
    public void TheIdleRunAndHeroViewsStayShutUntilTheirFeatureOpens()
    {
        using var s = new SpiritBed();
        // Opened directly, since OpenAt would raise the spirit to level 3 and unlock the very
        // views that must stay shut.
        var panel = s.Bed.Open<YuanShenPanel>(YuanShenPanel.PanelNameConst);
        s.Bed.W.Step(2);
        Assert.True(panel.sheetShow!.GetNodeObj("xianji")!.activeSelf);
        foreach (var view in new[] { "hangup", "fight" })
        {
            // A click on a locked tab must neither show its node nor hide the view that was open.
            s.Bed.Click(panel.selectGroup!.objs.First(o => o.name == view).GetComponent<SelectGroupSub>()!);
            s.Bed.W.Step();
            Assert.False(panel.sheetShow.GetNodeObj(view)!.activeSelf);
        }
        Assert.True(panel.sheetShow.GetNodeObj("xianji")!.activeSelf);

        // The panel stays open while the level rises, so this also shows that an unlocked tab
        // works without reopening the screen.
        s.ReachLevel(3);
        s.Bed.Click(panel.selectGroup!.objs.First(o => o.name == "fight").GetComponent<SelectGroupSub>()!);
        s.Bed.W.Step();
        Assert.True(panel.sheetShow.GetNodeObj("fight")!.activeSelf);
    }

    [Fact]
    public void AnExchangeBuysOneAndRedrawsItsLimit()
    {
        using var s = new SpiritBed();
        var panel = s.OpenAt("xianji");
        var view = panel.xianJiPanel!;
        Assert.True(s.Bed.W.Host.StepUntil(() => view.items.objs.Count == SpiritRules.ShopItems().Length, 20));
        // Only an item with a limit type and a positive limit has a counter to watch, so the first
        // of that kind is chosen from the table.
        var limited = SpiritRules.ShopItems().Select(id => GameSheetMgr.dc_shopItem[id]).First(o => o.LimitType != 0 && o.LimitNum > 0);
        // Children without the item component yield null, which the null check skips. Matching on
        // the row object finds the cell wherever the list placed it.
        var cell = view.content!.transform.Children().Select(c => c.gameObject.GetComponent<YuanShenXianJiItem>()).First(c => c?.shopItem == limited)!;
        Assert.Equal("次数(" + limited.LimitNum + "/" + limited.LimitNum + ")", cell.limit!.text);
        var price = limited.Consume![0];
        // Exactly the price of one purchase is held, so the owned line must read 0 afterwards, and
        // the remaining count drops from n/n to (n-1)/n.
        s.Bed.Hold(price.ID, price.Num);
        s.Bed.Click(cell.use!);
        Assert.Equal(1, s.Bed.Info.GetItemNum(limited.ItemId));
        Assert.Equal("次数(" + (limited.LimitNum - 1) + "/" + limited.LimitNum + ")", cell.limit.text);
        Assert.Equal("当前拥有：0", cell.itemnum!.text);
    }

    /// <summary>
    /// In these cases the yield grows with the level: 7 × 50 gives 350 experience on the main map,
    /// and 2 souls per level give 14, 20 and 2 elsewhere. The drop line takes only the level, so
    /// both rows for level 7 expect the same text.
    /// </summary>
    [Theory]
    [InlineData(7, true, "怪物经验：<color=#4F7835>350经验值/怪</color>", "掉落装备：<color=#4F7835>小概率掉落2阶橙装</color>")]
    [InlineData(7, false, "怪物魂魄：<color=#4F7835>14魂魄/怪</color>", "掉落装备：<color=#4F7835>小概率掉落2阶橙装</color>")]
    [InlineData(10, false, "怪物魂魄：<color=#4F7835>20魂魄/怪</color>", "掉落装备：<color=#4F7835>中概率掉落2阶红装</color>")]
    [InlineData(1, false, "怪物魂魄：<color=#4F7835>2魂魄/怪</color>", "掉落装备：<color=#4F7835>大概率掉落1阶紫装</color>")]
    public void AMapCellShowsItsLevelYieldAndDrop(int level, bool main, string yield, string drop)
    {
        using var s = new SpiritBed();
        // One configured map yields experience; for the soul cases the first map with a different
        // id is used.
        var mapid = main ? GameSheetMgr.dc_globalInfo.HuanJingMapId : GameSheetMgr.dc_globalInfo.YuanShenHangUpMaps!.First(m => m != GameSheetMgr.dc_globalInfo.HuanJingMapId);
        Assert.EndsWith("(第" + level + "关)", SpiritRules.MapName(mapid, level));
        Assert.Equal(yield, SpiritRules.YieldText(mapid, level));
        Assert.Equal(drop, SpiritRules.DropText(level));
    }

    [Fact]
    public void TheIdleViewShowsTheSwitchAndDurationAndAVisitedMapStartsARun()
    {
        using var s = new SpiritBed();
        var n = s.Bed.N;
        Assert.Equal("挂机时长：6时0分", SpiritRules.HangUpTimeText(n));
        Assert.Equal("挂机状态：未激活元神挂机，元神挂机不生效", SpiritRules.HangUpStateText(n));
        // The switch alone changes the state line; the six-hour duration was read while it was
        // still off.
        n.IsYuanShenHangup = 1;
        Assert.Equal("挂机状态：已激活元神挂机！", SpiritRules.HangUpStateText(n));

        var panel = s.OpenAt("hangup");
        var view = panel.hangUpPanel!;
        var maps = GameSheetMgr.dc_globalInfo.YuanShenHangUpMaps!;
        // Every configured map needs its cell before the visited and unvisited ones are picked
        // out.
        Assert.True(s.Bed.W.Host.StepUntil(() => view.mapList.objs.Count == maps.Length, 20));
        var cells = view.mapContent!.transform.Children().Select(c => c.gameObject.GetComponent<YuanShenMapItem>()!).ToList();
        // A map never visited shows and runs its first level.
        var unvisited = cells.First(c => !PlayerMapMgr.GetInstance().dc_playerMapInfo.ContainsKey(c.mapId));
        Assert.Equal(SpiritRules.MapName(unvisited.mapId, 1), unvisited.mapname!.text);
        var visited = cells.First(c => PlayerMapMgr.GetInstance().dc_playerMapInfo.ContainsKey(c.mapId));
        s.Bed.Click(visited);
        // FakeRun only notes the map id, so this proves which map was asked for without starting a
        // battle. The screen must also close itself within the next steps.
        Assert.Equal([visited.mapId], s.Run.Started);
        s.Bed.W.Step(2);
        Assert.Null(UIMgr.GetInstance().GetPanel<YuanShenPanel>(YuanShenPanel.PanelNameConst));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheYieldListShowsItsEmptyLineOnlyWhileNoYieldIsKept(bool kept)
    {
        using var s = new SpiritBed();
        // The kept yield is put in before the view opens, so the list is built with it from the
        // start.
        if (kept)
            s.P.YuanShenHangUpRewars.Add(MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.Money, 5));
        var view = s.OpenAt("hangup").hangUpPanel!;
        var empty = view.GetControl<Engine.UI.Text>(YuanShenHangUpPanel.EmptyControl)!;
        // The check uses the state in the hierarchy, so a hidden parent would count as hidden too.
        Assert.Equal(!kept, empty.gameObject.activeInHierarchy);
        Assert.Equal("暂无", empty.text);
    }

    [Fact]
    public void AFirstRunsResultShowsBothEmptyLinesAndTheNewOneGoesOnceADropArrives()
    {
        using var s = new SpiritBed();
        var panel = OpenResult(s);
        // With nothing kept and nothing gained, both lists are empty: the first line belongs to
        // the kept yield, the second to the new one.
        Assert.True(panel.empty!.gameObject.activeInHierarchy && panel.empty2!.gameObject.activeInHierarchy);
        s.Run.Yield.Add(MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.HunPo, 30));
        // Changing the list does not touch the screen; this event tells the panel to read the
        // yield again. Only the new list's line may disappear.
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateYuanShenHangUpResPanle);
        s.Bed.W.Step(2);
        Assert.True(panel.empty.gameObject.activeInHierarchy);
        Assert.False(panel.empty2.gameObject.activeInHierarchy);
    }

    static YuanShenHangUpResPanle OpenResult(SpiritBed s)
    {
        // The director ends the minute through its screens; the result screen is what it reaches.
        new QuietBattleScreens().ShowIdleRunResult();
        // The panel opens over several steps. The two extra steps let its lists fill before a test
        // reads them.
        Assert.True(s.Bed.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst) != null, 10));
        s.Bed.W.Step(2);
        return UIMgr.GetInstance().GetPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst)!;
    }

    [Fact]
    public void KeepingTheNewYieldReplacesTheKeptOneInOrderAndEndsTheRun()
    {
        using var s = new SpiritBed();
        var my = MyMethod.GetInstance();
        // The kept and new yields use different items, so the final comparison shows a replacement
        // and not a merge.
        s.P.YuanShenHangUpRewars.Add(my.GetMoneyItemInfo(E_BagSubType.Money, 5));
        s.Run.Yield.Add(my.GetMoneyItemInfo(E_BagSubType.HunPo, 30));
        var panel = OpenResult(s);
        Assert.Single(panel.rewardList2.objs);
        Assert.False(panel.empty!.gameObject.activeInHierarchy || panel.empty2!.gameObject.activeInHierarchy);

        // A drop during the pop-up refreshes the new list.
        s.Run.Yield.Add(my.GetMoneyItemInfo(E_BagSubType.Exp, 700));
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateYuanShenHangUpResPanle);
        s.Bed.W.Step(2);
        Assert.Equal(2, panel.rewardList2.objs.Count);

        // Taken before the click, because choosing ends the run and that clears the yield. The
        // pairs keep their order, so a reordered list would fail.
        var expected = s.Run.Yield.Select(i => (i.ID, i.Num)).ToList();
        s.Bed.Click(panel, "ok");
        Assert.Equal(expected, s.P.YuanShenHangUpRewars.Select(i => (i.ID, i.Num)));
        Assert.Equal(1, s.Run.Ended);
        s.Bed.W.Step(2);
        Assert.Null(UIMgr.GetInstance().GetPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst));
        // Loading the file again shows that the choice was saved, not just set on the player in
        // memory.
        var saved = EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url);
        Assert.Equal(expected, saved!.YuanShenHangUpRewars.Select(i => (i.ID, i.Num)));
    }

    [Fact]
    public void KeepingTheOldYieldChangesAndSavesNothing()
    {
        using var s = new SpiritBed();
        var my = MyMethod.GetInstance();
        s.P.YuanShenHangUpRewars.Add(my.GetMoneyItemInfo(E_BagSubType.Money, 5));
        var kept = s.P.YuanShenHangUpRewars.Select(i => (i.ID, i.Num)).ToList();
        // The file must exist before its time can be set back, so the kept yield is saved first.
        s.Bed.Info.SavePlayerInfo();
        // Any later save would replace this old time with the current one, so finding it unchanged
        // at the end proves that nothing was written.
        var old = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(PlayerInfoMgr.PlayerInfo_Url, old);
        s.Run.Yield.Add(my.GetMoneyItemInfo(E_BagSubType.HunPo, 30));
        var panel = OpenResult(s);
        s.Bed.Click(panel, "no");
        Assert.Equal(kept, s.P.YuanShenHangUpRewars.Select(i => (i.ID, i.Num)));
        // The run ends with this choice too; refusing the new yield only discards it.
        Assert.Equal(1, s.Run.Ended);
        Assert.Equal(old, File.GetLastWriteTimeUtc(PlayerInfoMgr.PlayerInfo_Url));
    }

    [Fact]
    public void ChoosingAHeroPaysOnceStoresItsPositionAndShowsItFromThenOn()
    {
        using var s = new SpiritBed();
        var director = new HeroDirector();
        // Registered before the screen opens, so the hero choice reaches the counting director.
        PlayerSeams.Register<IBattleDirector>(s.Bed.World, director);
        var panel = s.OpenAt("fight");
        var hero = panel.heroPanel!;
        // Cards count from 0 and hero ids from 1, so the card at index 2 stands for hero 3.
        var third = hero.selectGroup!.objs[2];
        s.Bed.W.Host.Click(third);
        s.Bed.W.Step();
        Assert.Equal("你当前选择为：" + GameSheetMgr.dc_YuanShenHero[3].Name, hero.yuanshendesc!.text);

        // Short of the cost: no hero.
        foreach (var l in s.Bed.Cost(SpiritRules.HeroCost))
            s.Bed.Hold(l.ID, 0);
        s.Bed.Click(panel, "Choose");
        Assert.Equal(0, s.P.YuanShenId);
        // The director must not be asked for a hero when the payment fails.
        Assert.Equal(0, director.Heroes);

        s.PayFor(SpiritRules.HeroCost);
        s.Bed.Click(panel, "Choose");
        Assert.Equal(3, s.P.YuanShenId);
        Assert.Equal(1, director.Heroes);
        // PayFor held exactly one payment, so zero left of each item means the cost was taken once
        // and in full.
        Assert.All(s.Bed.Cost(SpiritRules.HeroCost), l => Assert.Equal(0, s.Bed.Info.GetItemNum(l.ID)));
        Assert.Equal(3, EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url)!.YuanShenId);
        s.Bed.W.Step(3);
        // After the choice, the view changes to the hero's own node and opens the detail on the
        // first skill without a click.
        Assert.True(hero.sheetShow!.GetNodeObj(YuanShenHeroPanel.HeroNode)!.activeSelf);
        Assert.Equal(GameSheetMgr.dc_YuanShenHero[3].Skills, hero.skills);
        Assert.Equal(hero.skills[0], hero.descPanel!.skill!.ID);
        Assert.StartsWith(hero.descPanel.skill.Name!, hero.descPanel.GetControl<Text>("skillname")!.text);

        // A second choice is refused before anything is paid.
        s.PayFor(SpiritRules.HeroCost);
        // Index 0 is a valid card, so the refusal comes from the hero already owned. The full
        // payment must still be there afterwards.
        Assert.False(SpiritRules.Choose(0));
        Assert.Equal(3, s.P.YuanShenId);
        Assert.All(s.Bed.Cost(SpiritRules.HeroCost), l => Assert.Equal(l.Num, s.Bed.Info.GetItemNum(l.ID)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryHerosSkillsAreRaisedWithTalentPointsInTheHeroView(int heroId)
    {
        using var s = new SpiritBed();
        PlayerSeams.Register<IBattleDirector>(s.Bed.World, new HeroDirector());
        // Setting the id directly stands for an earlier choice and skips its cost; it must happen
        // before the view opens.
        s.P.YuanShenId = heroId;
        s.Spirit.Talent = [1, 0];
        var panel = s.OpenAt("fight");
        var hero = panel.heroPanel!;
        var desc = hero.descPanel!;
        foreach (var id in GameSheetMgr.dc_YuanShenHero[heroId].Skills!)
        {
            // The cell is looked up by the skill's place in the panel's own array, so the test
            // does not assume that the table order and the cell order agree.
            var cell = hero.selectGroupSkills!.objs[Array.IndexOf(hero.skills, id)];
            s.Bed.W.Host.Click(cell);
            s.Bed.W.Step();
            Assert.Equal(id, desc.skill!.ID);
            Assert.Equal(desc.skill.Name + "LV0", desc.GetControl<Text>("skillname")!.text);
            // At level 0 the price has to show and the cap text has to stay hidden. Checking this
            // for each skill catches a detail view that keeps the state of the one before.
            Assert.False(desc.GetControl<Text>("max")!.gameObject.activeInHierarchy);
            Assert.True(desc.ConsumeItemText!.gameObject.activeInHierarchy);
            Assert.Equal("天赋点*1", desc.ConsumeItemText.text);
        }

        // The attack takes the one point; the fighter is told to raise it.
        var raised = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.UpPlayerSkill, raised.Add);
        // The loop left the last skill selected, so the first is selected again before the
        // level-up button is pressed.
        s.Bed.W.Host.Click(hero.selectGroupSkills!.objs[0]);
        s.Bed.W.Step();
        s.Bed.Click(desc, "btn_levelup");
        s.Bed.W.Step();
        Assert.Equal([GameSheetMgr.dc_YuanShenHero[heroId].Skills![0]], raised);
        // The single point moves from free to spent, and the event carried only the first skill's
        // id.
        Assert.Equal([0, 1], s.Spirit.Talent);
    }
}
