/*
 * Travels between real maps and checks which NPC figures stand there, what clicking them does, and
 * how bubbles and wandering spirits move on. Bed registers the figure templates and the stage,
 * Travel loads a map, and the figures are then read from NpcStage.Current or, for spirits, from
 * the creature table. Timers and movement are advanced by calling BubbleStep and MoveStep
 * directly, which makes the frame counts exact. Several tests edit sheet rows or player records;
 * those that decide who appears must be set before Travel.
 */
using System.Numerics;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.world;

namespace Game.Tests.world.npc;

/// <summary>The scene's NPC figures on the real content: pages by map, bubbles, clicks, wandering spirits.</summary>
public class NpcFigureTests
{
    /// <summary>
    /// Both registrations come before the first Travel, since loading a map is what fills the
    /// stage. The caller disposes the bed.
    /// </summary>
    static WorldBed Bed()
    {
        var b = new WorldBed();
        BodyTemplates.Register(b.World);
        NpcStage.Register(b.World);
        return b;
    }

    /// <summary>
    /// MapNow returns the current map's ID, but here it is called for its effect of completing the
    /// load.
    /// </summary>
    static void Travel(WorldBed b, int mapid)
    {
        b.D.LoadNewScene(E_Scene_Load_Type.HasScene, mapid, 0, 0);
        b.MapNow();
    }

    /// <summary>
    /// Single throws if the NPC is missing from the current map or stands there twice, so such a
    /// test stops here.
    /// </summary>
    static NpcItem Figure(int npcid) => NpcStage.Current!.Figures().Single(f => f.npcid == npcid);

    [Fact]
    public void EachMapShowsItsOwnNpcsWithTheirNamesAndABossFightHidesThem()
    {
        using var b = Bed();
        Travel(b, 102003);
        var stage = NpcStage.Current!;
        Assert.Equal("fangshi", stage.Shown);
        // Compared as lists, so the figures must also keep the order of the page.
        var expected = WorldScene.Current.NpcPage("fangshi")!.Npcs.Select(n => n.NpcId).ToList();
        Assert.Equal(expected, stage.Figures().Select(f => f.npcid).ToList());
        Assert.All(stage.Figures(), f => Assert.Equal(GameSheetMgr.dc_npcInfo[f.npcid].Name, f.hero_name!.text));
        // Kept across the next Travel to prove that the page left behind is switched off.
        var market = stage.Figures()[0].transform.parent!.gameObject;

        Travel(b, 102002);
        Assert.Equal("liushanmen", stage.Shown);
        Assert.False(market.activeSelf);
        Assert.Equal([21], stage.Figures().Select(f => f.npcid).ToList());

        // A map without a page shows none.
        Travel(b, 104001);
        Assert.Null(stage.Shown);
        Assert.Empty(stage.Figures());
    }

    [Theory]
    // NPC → the screen its click opens (null: none)
    [InlineData(31, NpcScreens.NpcDetails)]
    [InlineData(11, NpcScreens.NpcYanWu)]
    public void ClickingAFigureOpensItsScreenWithTheNpc(int npcid, string screen)
    {
        using var b = Bed();
        // NPC 11 stands on 102001 because the chosen instructor's index starts at 0; NPC 31
        // belongs to the market page.
        var map = npcid == 31 ? 102003 : 102001;
        Travel(b, map);
        var figure = Figure(npcid);
        Assert.True(b.W.Host.Click(figure.icon!.gameObject), "the figure cannot be pressed");
        Assert.Equal(npcid, b.Screen(screen)!.NpcId);
    }

    [Fact]
    public void ATeleportFigureRunsItsFirstEventAndTheTowerNpcDoesNothing()
    {
        using var b = Bed();
        Travel(b, 102003);
        var figure = Figure(33);
        var row = GameSheetMgr.dc_npcInfo[33];
        // Overwrites the sheet row after the figure is placed, so the click itself has to pick its
        // action from the current type.
        row.NpcType = (int)E_EventType.ChuanSong;
        var target = int.Parse(GameSheetMgr.dc_npcEvent[row.EventList![0]].Param1!);
        Assert.True(b.W.Host.Click(figure.icon!.gameObject));
        Assert.Equal(target, b.MapNow());

        Travel(b, 102003);
        row.NpcType = (int)E_EventType.DiYuTower;
        // Counted before the click; the five steps after it leave time for a panel to open, so an
        // unchanged count and map show that nothing happened.
        var panels = WorldBed.UI.panelDic.Count;
        Assert.True(b.W.Host.Click(Figure(33).icon!.gameObject));
        b.W.Step(5);
        Assert.Equal(102003, b.D.mapInfo.ID);
        Assert.Equal(panels, WorldBed.UI.panelDic.Count);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    public void ABubbleLiesInsideTheScreenAndClearOfTheColumnOfScreenButtons(int npcid)
    {
        using var b = Bed();
        Travel(b, 102003);
        var figure = Figure(npcid);
        GameSheetMgr.dc_npcInfo[npcid].Talks = ["道友请留步"];
        // Puts the countdown at its end, so a single BubbleStep brings the bubble instead of 501.
        figure.timer = 0;
        figure.BubbleStep();
        b.World.Step(0.02f);
        var box = figure.qipao!.rectTransform!.WorldBounds();
        var left = Engine.UI.ScreenSpace.WorldToScreen(b.World, new Vector2(box.xMin, box.yMin)).X;
        var right = Engine.UI.ScreenSpace.WorldToScreen(b.World, new Vector2(box.xMax, box.yMin)).X;
        var at = Engine.UI.ScreenSpace.WorldToScreen(b.World, new Vector2(figure.transform.position.X, figure.transform.position.Y)).X;
        Assert.InRange(left, 0, right);
        // The right limit is the screen width less the reach of the button column, so a bubble may
        // touch the column's edge but not enter it.
        Assert.InRange(right, left, Engine.UI.Screen.Width - Game.gameflow.MainTemplates.SideColumnReach);
        // Still over its own figure, not drifting away from it.
        Assert.InRange(at, left, right);
    }

    [Fact]
    public void ABubbleComesAfter501FramesStaysUntilTheCounterReaches200AndASilentNpcNeverSpeaks()
    {
        using var b = Bed();
        Travel(b, 102003);
        var talker = Figure(31);
        var silent = Figure(32);
        GameSheetMgr.dc_npcInfo[32].Talks = [];
        // Both figures start from the same count, which leaves the empty Talks list as the
        // difference that keeps one silent.
        talker.timer = silent.timer = NpcItem.FirstTimer;
        for (var i = 0; i < 500; i++)
        {
            talker.BubbleStep();
            silent.BubbleStep();
        }
        Assert.False(talker.qipao!.gameObject.activeSelf);
        talker.BubbleStep();
        Assert.True(talker.qipao.gameObject.activeSelf);
        Assert.Contains(talker.talk!.text, GameSheetMgr.dc_npcInfo[31].Talks!);
        // Opening the bubble also reloads the timer, somewhere from 300 to 499. Counting down from
        // 300 to 200, for example, keeps the bubble up for 100 steps.
        Assert.InRange(talker.timer, 300, 499);
        while (talker.timer > NpcItem.HideAt)
            talker.BubbleStep();
        Assert.False(talker.qipao.gameObject.activeSelf);
        Assert.False(silent.qipao!.gameObject.activeSelf);
        Assert.Equal(NpcItem.FirstTimer, silent.timer);
    }

    [Fact]
    public void SpiritsWanderOnTheUnderworldRoadAndTheirClickOpensTheirPopUp()
    {
        using var b = Bed();
        var record = new HuangQuanMonstorInfo { NpcId = 51, EventId = GameSheetMgr.dc_npcInfo[51].EventList![0], itemInfos = [new ItemInfo { ID = 801, Num = 500 }] };
        // Added before Travel, because the spirit is created from this list when the map loads.
        PlayerMapMgr.GetInstance().playerMap.HuangQuanMonstorInfo.Add(record);
        Travel(b, 107001);
        b.W.Step(3);
        var spirit = b.D.dc_creatureobj[(int)E_Creature_Type.Npc].Single().GetComponent<NpcMoveItem>()!;
        // The figure holds the very record, not a copy; the click and the fight below are checked
        // against the same object.
        Assert.Same(record, spirit.huangQuanMonstorInfo);
        Assert.Equal(GameSheetMgr.dc_npcInfo[51].Name, spirit.hero_name!.text);

        // It wanders inside the monsters' box.
        for (var i = 0; i < 400; i++)
        {
            spirit.MoveStep();
            var p = spirit.transform.position;
            // The position may pass either bound by up to 1.2, so the check allows that margin;
            // only X is tested.
            Assert.InRange(p.X, spirit.pos_left - 1.2f, spirit.pos_right + 1.2f);
        }

        Assert.True(b.W.Host.Click(spirit.icon!.gameObject), "the spirit cannot be pressed");
        Assert.Same(record, b.Screen(NpcScreens.NpcSimple)!.Spirit);

        SpiritFight.Start(record);
        Assert.Same(record, b.D.huangQuanMonstorInfo);
        Assert.Equal(int.Parse(GameSheetMgr.dc_npcEvent[record.EventId].Param1!), b.MapNow());
    }

    [Fact]
    public void AFigureThatReachesItsTargetStandsStillUntilTheNextOne()
    {
        using var b = Bed();
        var body = new Engine.GameObject("walker");
        var walker = NpcFigures.Dress<NpcMoveItem>(body);
        walker.SetBounds(2.2f, 0.2f, -2.3f, 2.3f);
        body.transform.position = new Vector3(0, 1, 0);
        walker.move_to_pos = new Vector3(0.5f, 1, 0);
        walker.x_speed = 0.1f;
        walker.y_speed = 0;
        walker.move_time = 1f;
        for (var i = 0; i < 20; i++)
            walker.MoveStep();
        Assert.Equal(0.5f, body.transform.position.X, 3);
        // The walker must cover the 0.5 within twenty steps and then hold. Time left in move_time
        // shows that arrival stopped it, not an expired timer.
        Assert.True(walker.move_time > 0);
    }

    /// <summary>
    /// Index 7 gives the same NPC as index 0, so a choice outside the list falls back to the first
    /// instructor.
    /// </summary>
    [Theory]
    // the chosen instructor's index → the NPC standing on the training ground
    [InlineData(0, 11)]
    [InlineData(2, 13)]
    [InlineData(7, 11)]
    public void OnlyTheChosenInstructorStandsOnTheTrainingGround(int chosen, int npcid)
    {
        using var b = Bed();
        // Set before Travel, since the choice is read when the training ground's figures are
        // placed.
        PlayerInfoMgr.GetInstance().playerInfo.YanWuNpc = chosen;
        Travel(b, 102001);
        Assert.Equal([npcid], NpcStage.Current!.Figures().Select(f => f.npcid).ToList());
    }
}
