/*
 * Plays dialogue chains on the headless main screens and checks what each step shows, does and
 * records. A test builds a DialogueBoot, prepares player, map and table state, raises the event
 * that starts a chain, then moves it on with taps or real time. Two directors take part: the
 * boot's own fake records what the steps ask for, while the one under Main holds the map and fight
 * state the main screens look at. State has to be in place before the event is raised, since the
 * event decides what plays. Two smaller classes at the end cover the boss's Hurt and the speed
 * hint's listener.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.battle;
using Game.Tests.gameflow.main;
using Game.Tests.player;

namespace Game.Tests.gameflow.dialogue;

public class DialoguePanelTests
{
    /// <summary>
    /// Chain writes its rows from this id upward, so a three-row chain takes 990001 to 990003.
    /// </summary>
    const int Fixture = 990001;

    /// <summary>
    /// A two-step chain: a step of the kind, then a plain one. The kind's step acts when it runs
    /// (and when tapped); the chain goes on to the plain step by a tap on the veil or, for the
    /// steps without a veil, by the step's own delay; the plain step's tap ends the chain.
    /// </summary>
    [Theory]
    [InlineData(E_NextStepType.ClickBlank, "Blank")]
    [InlineData(E_NextStepType.ClickButton, "BagPanel")]
    [InlineData(E_NextStepType.PlayerHpLessThan, "")]
    [InlineData(E_NextStepType.AddHurt, "300")]
    [InlineData(E_NextStepType.AddMonster, "7")]
    [InlineData(E_NextStepType.FreshMonster, "")]
    [InlineData(E_NextStepType.AddFunctionButton, "btn_huanjingtask")]
    [InlineData(E_NextStepType.GoDownPet, "")]
    [InlineData(E_NextStepType.GameMethod, "btn_method")]
    public void AChainRunsEachKindOfStepToItsEnd(E_NextStepType kind, string prama)
    {
        using var b = new DialogueBoot(boot => boot.P.GuildStep = 2);
        var boss = BossWithHurt(b, 100);
        // The second row keeps Row's default self-tap delay of 600000 ms, so it cannot move on by
        // itself while the test looks at it. With a next delay of 0 it shows without a wait.
        DialogueBoot.Chain(Fixture, DialogueBoot.Row(kind, prama, auto: 1000), DialogueBoot.Row(E_NextStepType.ClickBlank));
        // Stopping the game clock shows that the chain does not depend on it, and gives the later
        // check for a time scale of 1 something to change.
        b.World.Time.timeScale = 0;
        b.Show(Fixture);
        Assert.Equal(Fixture, b.Panel.nowDialogueId);
        // These kinds wait for the player behind the veil; the others act as they run and leave by
        // their own delay.
        var veiled = kind is E_NextStepType.ClickBlank or E_NextStepType.ClickButton or E_NextStepType.AddFunctionButton or E_NextStepType.GameMethod;
        Assert.Equal(veiled, b.Shown(DialoguePanel.Mask));
        switch (kind)
        {
            case E_NextStepType.ClickButton or E_NextStepType.AddFunctionButton or E_NextStepType.GameMethod:
                Assert.True(b.Shown(prama));
                break;
            case E_NextStepType.AddHurt:
                // The boss began with 100 and the step's parameter adds 300.
                Assert.Equal(400, boss.nowAttrInfo.Hurt);
                break;
            case E_NextStepType.AddMonster:
                Assert.Equal(7, b.Director.Added);
                break;
            case E_NextStepType.GoDownPet:
                Assert.Equal(1, b.Director.FriendsDown);
                break;
        }
        // In the fake director AddMonsters writes this state, but FreshMonster adds no monsters,
        // so that step has to set the state itself.
        if (kind is E_NextStepType.AddMonster or E_NextStepType.FreshMonster)
            Assert.Equal((int)E_Scene_State.isMonstor, b.Director.e_Scene_State);
        // The function is opened as the step runs, before the tap; the parameter is the button's
        // name and the side panel maps it to its index in the player's flags.
        if (kind == E_NextStepType.AddFunctionButton)
            Assert.True(b.P.FucntionButtonIsOpen[b.Main.Side.dc_functionButtons[prama]]);
        if (kind == E_NextStepType.GameMethod)
            Assert.True(b.P.GameMethod && b.Main.Side.GetControl<Button>("btn_method")!.gameObject.activeInHierarchy);

        // StepMs(1000) runs 1000 / 25 + 1 = 41 frames; the extra one carries the step past its
        // delay.
        if (veiled)
            b.Tap();
        else
            b.StepMs(1000);
        Assert.Equal(Fixture + 1, b.Panel.nowDialogueId);
        Assert.True(b.Panel.IsPlaying);
        switch (kind)
        {
            // A tap on the veil does what pressing the highlighted button would do, so the bag tab
            // is now the current one.
            case E_NextStepType.ClickButton:
                Assert.Equal(MainPanel.BagPanel, b.Main.Main.now_panel);
                break;
            case E_NextStepType.AddFunctionButton:
                b.W.Step(3);
                Assert.True(b.Main.IsOpen("TaskYCHJ"));
                break;
        }
        if (kind is E_NextStepType.ClickBlank or E_NextStepType.ClickButton or E_NextStepType.AddFunctionButton or E_NextStepType.GameMethod)
            Assert.Equal(1, b.World.Time.timeScale);

        b.Tap();
        Assert.False(b.Panel.IsPlaying);
        Assert.DoesNotContain(b.Panel.sheetShow!.objs, o => o.activeSelf);
        // A fixture chain is not the tutorial: it is played once.
        Assert.Contains(Fixture, b.P.GuildStepHasExec);
    }

    /// <summary>
    /// Makes a bare boss outside any battle and hands it to the fake director, whose BossList is
    /// where the AddHurt step finds it. It has no skills; DialogueAddHurtTests uses a spawned boss
    /// for those.
    /// </summary>
    static CreatureControl BossWithHurt(DialogueBoot b, int hurt)
    {
        var go = new GameObject("boss");
        var boss = go.AddComponent<CreatureControl>();
        boss.nowAttrInfo.Hurt = hurt;
        b.Director.Bosses.Add(boss);
        return boss;
    }

    [Fact]
    public void TheTutorialPlaysFromItsFirstStepToTheTribulationAndPlaysAgainNextTime()
    {
        using var b = new DialogueBoot();
        b.Show(DialogueRules.Tutorial);
        // Two speakers talk: the left one is greyed while the right one speaks.
        b.Next();
        // Next waits out the step's NextStepTime after the tap, so two calls lead from step 1 to
        // step 3 with its content shown.
        b.Next();
        Assert.Equal(3, b.Panel.nowDialogueId);
        Assert.True(b.Shown(DialoguePanel.Left) && b.Shown(DialoguePanel.Right));
        Assert.NotEqual(Color.white, b.Node(DialoguePanel.Left).GetComponent<DialogueDetail>()!.DescBigRes!.color);
        Assert.Equal(Color.white, b.Node(DialoguePanel.Right).GetComponent<DialogueDetail>()!.DescBigRes!.color);
        b.Next();
        // The swarm step has no veil and goes on by itself.
        Assert.True(b.Director.Added > 0);
        Assert.False(b.Shown(DialoguePanel.Mask));
        // Step 4 is waited out by its own delay, because Tap asserts that the veil takes the click
        // and would fail here.
        b.StepMs(GameSheetMgr.dc_Dialogue[4].AutoExecDelayTime);
        b.Next();
        Assert.True(b.Shown("BtnDuJie"));
        // The button itself is clicked this time, and the recorded load shows that the press
        // reached the director.
        Assert.True(b.W.Host.Click(b.Node("BtnDuJie")));
        b.W.Step();
        Assert.Equal([DialoguePanel.TribulationMap], b.Director.Loads);
        Assert.False(b.Panel.IsPlaying);
        // A recorded chain does not start again, so leaving the tutorial out of the record is what
        // lets it play next time.
        Assert.DoesNotContain(DialogueRules.Tutorial, b.P.GuildStepHasExec);
    }

    [Fact]
    public void AHighlightLiesOverTheRealTabAndItsPressOpensThatTab()
    {
        using var b = new DialogueBoot(boot => boot.P.GuildStep = 2);
        DialogueBoot.Chain(Fixture, DialogueBoot.Row(E_NextStepType.ClickButton, MainPanel.BagPanel));
        b.Show(Fixture);
        // Gives the highlight time to be laid over the tab before the positions are compared.
        b.W.Step(2);
        var tab = b.Main.Main.selectGroup!.dc_objs[MainPanel.BagPanel];
        var ring = b.Node(MainPanel.BagPanel);
        Assert.Equal(tab.transform.position, ring.transform.position);
        // The press lands on the highlight, not on the veil, and does what the tab does.
        Assert.True(b.W.Host.Click(ring));
        b.W.Step(3);
        Assert.Equal(MainPanel.BagPanel, b.Main.Main.now_panel);
        Assert.True(b.Main.IsOpen(MainPanel.BagPanel));
        Assert.False(b.Panel.IsPlaying);
        // Between chains the overlay takes no presses.
        Assert.True(b.W.Host.Click(b.Main.Main.selectGroup!.dc_objs[MainPanel.FightPanel]));
    }

    [Fact]
    public void EveryButtonTheTablesPointAtIsOnTheMainScreens()
    {
        using var b = new DialogueBoot();
        // Reads the game's own table instead of fixture rows, so a row naming a button that the
        // screens lack fails here. BtnDuJie is left out; the tutorial test presses it and sees the
        // map load.
        var pointed = GameSheetMgr.dc_Dialogue.Values
            .Where(d => d.NextStepType is (int)E_NextStepType.ClickButton or (int)E_NextStepType.AddFunctionButton or (int)E_NextStepType.GameMethod)
            .Select(d => d.TypePrama!).Where(p => p != "BtnDuJie").Distinct().ToList();
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(pointed);
        Assert.All(pointed, p => Assert.NotNull(DialoguePanel.HighlightTarget(p)));
    }

    [Fact]
    public void StepDelaysRunOnRealTimeAndATapCancelsTheSelfTap()
    {
        using var b = new DialogueBoot();
        DialogueBoot.Chain(Fixture,
            DialogueBoot.Row(E_NextStepType.ClickBlank, auto: 500, next: 800),
            DialogueBoot.Row(E_NextStepType.ClickBlank, next: 400),
            DialogueBoot.Row(E_NextStepType.ClickBlank));
        b.World.Time.timeScale = 0;
        b.Show(Fixture);
        // 500 ms becomes 21 frames, or 525 ms; the 300 ms below adds 13 frames, or 325 ms.
        // Together that is 850 ms, past the 800 ms the second step waits for.
        b.StepMs(500);
        // Self-tapped after 500 ms; the next step waits what is left of its 800 ms.
        Assert.Equal(Fixture + 1, b.Panel.nowDialogueId);
        // The id moves on at once, but the veil stays away until the wait is over, so the id alone
        // does not tell that a step is showing.
        Assert.False(b.Shown(DialoguePanel.Mask));
        b.StepMs(300);
        Assert.True(b.Shown(DialoguePanel.Mask));
        // A tap sets the clock running again, the self-tap included, so it is stopped once more
        // for the second delay.
        b.World.Time.timeScale = 0;
        b.Tap();
        b.StepMs(400);
        Assert.Equal(Fixture + 2, b.Panel.nowDialogueId);
        Assert.True(b.Shown(DialoguePanel.NextStep));
    }

    [Fact]
    public void AStepThatTapsItselfAtOnceActsAndTheNextFollowsAfterItsDelay()
    {
        using var b = new DialogueBoot();
        // With a delay of 0 the step acts and taps itself while Show is still running: three
        // monsters are added and the id has already moved on, but the plain step's veil comes 500
        // ms later.
        DialogueBoot.Chain(Fixture, DialogueBoot.Row(E_NextStepType.AddMonster, "3", auto: 0, next: 500), DialogueBoot.Row(E_NextStepType.ClickBlank));
        b.Show(Fixture);
        Assert.Equal(3, b.Director.Added);
        Assert.Equal(Fixture + 1, b.Panel.nowDialogueId);
        Assert.False(b.Shown(DialoguePanel.Mask));
        b.StepMs(500);
        Assert.True(b.Shown(DialoguePanel.Mask));
    }

    [Fact]
    public void APlayedChainOrAnIdWithoutRowStartsNothing()
    {
        using var b = new DialogueBoot();
        // One id is refused because it is on record, the other because the table has no row for
        // it; a single check at the end covers both.
        b.P.GuildStepHasExec.Add(DialogueRules.FirstGuide);
        b.Show(DialogueRules.FirstGuide);
        b.Show(987654);
        Assert.False(b.Panel.IsPlaying);
    }

    /// <summary>
    /// Puts the player past the tutorial with the main map at the given highest level. It is passed
    /// to DialogueBoot as its preparation step, so the screens start from this state.
    /// </summary>
    static void AtMainLevel(PlayerBoot boot, int level)
    {
        boot.P.GuildStep = 2;
        var maps = PlayerMapMgr.GetInstance();
        var main = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        if (!maps.dc_playerMapInfo.TryGetValue(main, out var info))
        {
            // The same record goes into the dictionary and the saved list, so a later change of
            // MaxLevel is seen through both.
            info = new PlayerMapInfo { ID = main, NowLevel = level };
            maps.dc_playerMapInfo[main] = info;
            maps.playerMap.playerMapInfos.Add(info);
        }
        // Set outside the branch so that a record which already existed gets the level too.
        info.MaxLevel = level;
        maps.playerMap.MapID = main;
        DailyInfoMgr.GetInstance().islixian = true;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtLevelOneTheSceneIsPausedForTheFirstGuideOnlyWhenItWillPlay(bool played)
    {
        using var b = new DialogueBoot(boot => AtMainLevel(boot, 1));
        if (played)
            b.P.GuildStepHasExec.Add(DialogueRules.FirstGuide);
        // A fight is under way before the event, so a change to Pause can be told from a state
        // left as it was.
        b.Director.e_Scene_State = (int)E_Scene_State.isMonstor;
        EventCenter.GetInstance().EventTrigger(EventDefine.LoadDungeonOver);
        b.W.Step(2);
        var side = b.Main.Side;
        Assert.Equal(played, side.danyao!.gameObject.activeSelf);
        Assert.Equal(played, side.fabao!.gameObject.activeSelf);
        Assert.Equal(played ? E_Scene_State.isMonstor : E_Scene_State.Pause, (E_Scene_State)b.Director.e_Scene_State);
        // The guide's ids run from FirstGuide up to, but not including, SpeedHint; the step may
        // have moved on within that range.
        Assert.Equal(!played, b.Panel.IsPlaying && b.Panel.nowDialogueId is >= DialogueRules.FirstGuide and < DialogueRules.SpeedHint);
        if (played)
            return;

        // The guide to its end: the quick-use slots come back as it points at them, the bag
        // opens, and the scene fights on.
        for (var i = 0; i < 20 && b.Panel.IsPlaying; i++)
        {
            // The row is read before the tap, because the tap moves nowDialogue on and the wait
            // belongs to the step being left. The limit of 20 rounds ends the loop if the guide
            // does not, and the check after it then fails.
            var row = b.Panel.nowDialogue!;
            if (row.TypePrama is "BtnDanYao" or "BtnFaBao")
                Assert.True((row.TypePrama == "BtnDanYao" ? side.danyao : side.fabao)!.gameObject.activeSelf);
            b.Tap();
            b.StepMs(row.NextStepTime);
        }
        Assert.False(b.Panel.IsPlaying);
        Assert.True(side.danyao.gameObject.activeSelf && side.fabao.gameObject.activeSelf);
        Assert.True(b.P.GameMethod);
        Assert.Equal(MainPanel.BagPanel, b.Main.Main.now_panel);
        // The guide began by pausing the scene, so its end has to put the fight state back.
        Assert.Equal(E_Scene_State.isMonstor, (E_Scene_State)b.Director.e_Scene_State);
        Assert.Contains(DialogueRules.FirstGuide, b.P.GuildStepHasExec);
    }

    [Fact]
    public void ReachingAnOpeningLevelOfTheMainDungeonStopsTheClockAndTellsOfTheFunction()
    {
        using var b = new DialogueBoot(boot => AtMainLevel(boot, 5));
        // The opening belongs to the main dungeon, so the director must say the player is there;
        // the hint tests use map 0 instead.
        b.Main.Director.NowMapId = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        var opening = GameSheetMgr.dc_functionOpen.Values.First(f => f.DunGeonLevel == 5).DialogueId;
        EventCenter.GetInstance().EventTrigger(EventDefine.GetLiXianReward);
        Assert.Equal(opening, b.Panel.nowDialogueId);
        Assert.Equal(0, b.World.Time.timeScale);
        // The dialogue does not wait for the stopped clock.
        b.Tap();
        b.StepMs(GameSheetMgr.dc_Dialogue[opening].NextStepTime);
        Assert.Equal(opening + 1, b.Panel.nowDialogueId);
    }

    [Theory]
    [InlineData(10, MainPanel.MapPanel)]
    [InlineData(15, MainPanel.HomePanel)]
    public void AnOpeningWhoseTabABossFightRefusesComesBackWhenTheFightIsOver(int level, string tab)
    {
        using var b = new DialogueBoot(boot => AtMainLevel(boot, level));
        // An opening may also ask for conditions beyond the level; they are met first, and a row
        // without any is taken as an empty list.
        foreach (var id in GameSheetMgr.dc_functionOpen.Values.First(f => f.DunGeonLevel == level).Conditions ?? [])
            MainBoot.Meet(id);
        b.Main.Director.NowMapId = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        var opening = GameSheetMgr.dc_functionOpen.Values.First(f => f.DunGeonLevel == level).DialogueId;
        EventCenter.GetInstance().EventTrigger(EventDefine.LoadDungeonOver);
        Assert.Equal(opening, b.Panel.nowDialogueId);
        // The first step tells of the function; the next one points at the tab, and its id is kept
        // to compare with the held step.
        b.Next();
        var step = b.Panel.nowDialogueId;
        Assert.Equal(tab, b.Panel.nowDialogue!.TypePrama);

        // The boss came while the guide pointed at the tab: the tab refuses with its tip, the
        // guide steps aside and the fight goes on.
        b.Main.Director.e_Scene_State = MapCodes.isBoss;
        b.Tap();
        b.W.Step(5);
        Assert.Contains(BaseMap.BossTip, b.Main.Tips());
        Assert.False(b.Panel.IsPlaying);
        Assert.False(b.Shown(DialoguePanel.Mask));
        Assert.NotEqual(tab, b.Main.Main.now_panel);
        Assert.Equal(1, b.World.Time.timeScale);
        // The pair holds the chain's first id and the step to return to. The first id is needed
        // because the chain is recorded under it when it ends, as the last check shows.
        Assert.Equal((opening, step), b.Panel.HeldStep);

        // Won or lost, the next fight brings the step back, and this time the tab opens.
        b.Main.Director.e_Scene_State = (int)E_Scene_State.Timeout;
        // The fight being over is not enough: the step stays held until the state is isMonstor
        // again.
        b.W.Step(3);
        Assert.False(b.Panel.IsPlaying);
        b.Main.Director.e_Scene_State = (int)E_Scene_State.isMonstor;
        b.W.Step(2);
        Assert.True(b.Panel.IsPlaying);
        Assert.Equal(step, b.Panel.nowDialogueId);
        Assert.True(b.Shown(tab));
        b.Tap();
        b.W.Step(3);
        Assert.Equal(tab, b.Main.Main.now_panel);
        Assert.False(b.Panel.IsPlaying);
        Assert.Null(b.Panel.HeldStep);
        Assert.Contains(opening, b.P.GuildStepHasExec);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    [InlineData(16, false)]
    public void TheSpeedUpHintShowsOnLowLevelsWithoutAnOpening(int level, bool shown)
    {
        // Level 3 has no opening and gets the hint, level 5 has an opening of its own, and level
        // 16 is past the hint's range.
        using var b = new DialogueBoot(boot => AtMainLevel(boot, level));
        b.Main.Director.NowMapId = 0;
        EventCenter.GetInstance().EventTrigger(EventDefine.LoadDungeonOver);
        Assert.Equal(shown, b.Panel.nowDialogueId == DialogueRules.SpeedHint && b.Panel.IsPlaying);
    }

    [Fact]
    public void TheSpeedUpHintComesBackOnEveryEarlyLevelAndIsNeverRecorded()
    {
        using var b = new DialogueBoot(boot => AtMainLevel(boot, 3));
        b.Main.Director.NowMapId = 0;
        // Level 5 is skipped because it has an opening. One boot serves the three rounds, so the
        // hint must keep listening after it has been shown and tapped away.
        foreach (var level in new[] { 3, 4, 6 })
        {
            PlayerMapMgr.GetInstance().dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId].MaxLevel = level;
            EventCenter.GetInstance().EventTrigger(EventDefine.LoadDungeonOver);
            Assert.True(b.Panel.IsPlaying, "level " + level);
            b.Tap();
            b.StepMs(GameSheetMgr.dc_Dialogue[DialogueRules.SpeedHint].NextStepTime);
            Assert.False(b.Panel.IsPlaying);
        }
        Assert.DoesNotContain(DialogueRules.SpeedHint, b.P.GuildStepHasExec);
    }
}

public class DialogueAddHurtTests
{
    [Fact]
    public void AddHurtRaisesTheFirstBossOfTheBattleAndSkipsWithoutOne()
    {
        using var bed = new BattleBed();
        // Called without an overlay: first with no creature, then with an ordinary monster, which
        // does not count as a boss.
        Assert.False(DialoguePanel.AddHurt("300"));
        bed.Fighter(990010, E_Creature_Type.Monstor);
        Assert.False(DialoguePanel.AddHurt("300"));

        // A boss with skills is picked so that the check on its skill controls below has something
        // to look at.
        var bossRow = GameSheetMgr.dc_Creature.Values.First(c => c.Type == (int)E_Creature_Type.Boss && c.Skill is { Length: > 0 });
        var boss = bed.SpawnBoss(bossRow.ID);
        var before = boss.nowAttrInfo.Hurt;
        Assert.True(DialoguePanel.AddHurt("300"));
        Assert.Equal(before + 300, boss.nowAttrInfo.Hurt);
        var casters = boss.monsterSkillControls.Where(c => c.parent == boss).ToList();
        Assert.NotEmpty(casters);
        // The skill controls are read through their own nowAttrInfo, so the raise has to be
        // visible there as well as on the boss.
        Assert.All(casters, c => Assert.Equal(before + 300, c.nowAttrInfo.Hurt));
    }
}

public class DialogueSpeedHintTests
{
    [Fact]
    public void TheHintStopsListeningOncePastLevelFifteen()
    {
        using var b = new DialogueBoot(boot => boot.P.GuildStep = 2);
        DailyInfoMgr.GetInstance().islixian = false;
        var info = PlayerMapMgr.GetInstance().dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId];
        info.MaxLevel = 16;
        EventCenter.GetInstance().EventTrigger(EventDefine.LoadDungeonOver);
        // Level 3 is one at which the hint shows in the tests above, so silence now means the
        // listener left at level 16, not that the level was refused.
        info.MaxLevel = 3;
        EventCenter.GetInstance().EventTrigger(EventDefine.LoadDungeonOver);
        Assert.False(b.Panel.IsPlaying);
    }
}
