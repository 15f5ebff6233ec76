/*
 * Exercises the side panel next to the main screen: which screen each button opens, how the strip
 * of optional buttons grows and slides, and what the map line says. Tests set the player's
 * switches in the MainBoot callback, press with PressSide, and read the panel through b.Side and
 * the travel through b.Director. Slides and confirmations take frames, so those steps wait with
 * StepUntil before they assert. The map line is checked twice, directly through
 * MapInfoLine.Describe and on the panel after a MapInfoChange event.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.player;

namespace Game.Tests.gameflow.main;

/// <summary>The side panel opened on the real content: its buttons, quick hang-up, strip and map line.</summary>
public class OtherButtonPanelTests
{
    /// <summary>
    /// Built from the panel's own table, so an entry added to PlainScreens is tested without a
    /// change here. The hang-up and head icon buttons are added by hand.
    /// </summary>
    public static TheoryData<string, string> Buttons()
    {
        var data = new TheoryData<string, string>();
        foreach (var (button, panel) in OtherButtonPanel.PlainScreens)
            data.Add(button, panel);
        data.Add("btn_hangup", OtherButtonPanel.HangUpPanel);
        data.Add("PlayerHeadIcon", "SettingPanel");
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EveryButtonOpensItsScreenByName(string button, string panel)
    {
        using var b = new MainBoot(boot =>
        {
            boot.P.GuildStep = 2;
            boot.P.GameMethod = true;
            // Switches all the optional buttons on, since they start hidden and the rows press
            // them too.
            Array.Fill(boot.P.FucntionButtonIsOpen, true);
        });
        b.PressSide(button);
        Assert.True(b.IsOpen(panel), panel);
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void TheFirstFrameAsksForTheFirstMapAndScreensNotBuiltYetOpenNothing()
    {
        using var b = new MainBoot(boot =>
        {
            boot.P.GameMethod = true;
            Array.Fill(boot.P.FucntionButtonIsOpen, true);
        }, screens: false);
        Assert.Equal(1, b.Director.FirstLoads);
        // The comparison is exact, letter case included: the first draw writes "lv:", while the
        // redraw after a level-up writes "Lv:".
        Assert.Equal("lv:0", b.Side.GetControl<Text>("PlayLv")!.text);
        Assert.Equal("战力:" + PlayerAttrMgr.GetInstance().power, b.Side.GetControl<Text>("PlayerPower")!.text);

        foreach (var (button, panel) in OtherButtonPanel.PlainScreens.Where(s => s.panel != GameIntroductionPanel.PanelNameConst))
        {
            // One tip is expected in each round and not a growing list, so the tips of the round
            // before must be gone by the time Tips is read again.
            b.PressSide(button);
            Assert.False(b.IsOpen(panel));
            // The press is answered: the screen is still to come.
            Assert.Equal([OtherButtonPanel.NotYetTip], b.Tips());
        }
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void QuickHangUpIsRefusedInABossFightAndOtherwiseOpensTheHourView()
    {
        // Slot 3 is the one switch turned on, and the presses of btn_hangup below rely on it.
        using var b = new MainBoot(boot => boot.P.FucntionButtonIsOpen[3] = true);
        b.Director.e_Scene_State = MapCodes.BossContinue;
        b.PressSide("btn_hangup");
        Assert.Equal([OtherButtonPanel.HangUpBossTip], b.Tips());
        Assert.False(b.IsOpen(OtherButtonPanel.HangUpPanel));

        // Same boot, with the scene state alone put back: the refusal must leave nothing behind
        // that blocks the next press.
        b.Director.e_Scene_State = 1;
        b.PressSide("btn_hangup");
        var panel = UIMgr.GetInstance().GetPanel<BasePanel>(OtherButtonPanel.HangUpPanel)!;
        Assert.Equal("快速挂机", panel.GetControl<Text>("TitleCode")!.text);
    }

    [Fact]
    public void SwitchingAFunctionButtonOnSavesAndWidensTheStrip()
    {
        using var b = new MainBoot();
        Assert.All(b.Side.functionButtons, go => Assert.False(go.activeSelf));
        Assert.False(b.Side.showbutton!.gameObject.activeSelf);
        // Measured before the switch, because the growth is checked as a difference of one cell
        // plus one gap.
        var width = b.Side.content!.sizeDelta.X;

        b.Side.ChangeButtonState("btn_speed", true);

        Assert.True(b.Side.functionButtons[1].activeSelf);
        Assert.True(b.Side.showbutton.gameObject.activeSelf);
        Assert.Equal(width + MainTemplates.StripCell + MainTemplates.StripSpacing, b.Side.content.sizeDelta.X);
        // No save is asked for here; ChangeButtonState has to write the file itself. Plain turns
        // the stored content into readable text first.
        var saved = PlayerBoot.Plain(b.Boot.Files()["PlayerInfo.txt"]);
        // Matches the first three slots: the second is on and its neighbours stay off.
        Assert.Contains("\"FucntionButtonIsOpen\":[false,true,false,", saved.Replace(" ", ""));

        // Collapse, then expand again: the strip slides to its rest places.
        b.PressSide("showbutton");
        Assert.True(b.W.Host.StepUntil(() => !b.Side.isshow, 120));
        // Compared exactly as soon as isshow turns, so the flag may change only when the slide has
        // reached its rest place.
        Assert.Equal(b.Side.Minposx, b.Side.viewport!.anchoredPosition.X);
        b.PressSide("showbutton");
        Assert.True(b.W.Host.StepUntil(() => b.Side.isshow, 120));
        Assert.Equal(0, b.Side.viewport.anchoredPosition.X);
    }

    [Fact]
    public void TheGuideButtonShownByTheGuideSwitchTakesItsPlaceInTheStripAndTheArrowPointsTheWayItSlides()
    {
        using var b = new MainBoot(boot => boot.P.FucntionButtonIsOpen[5] = true);
        // One button takes a cell plus a gap. The strip is StripLeft wide plus one pitch per
        // visible button, so one button gives StripLeft + pitch and two give StripLeft + 2 *
        // pitch.
        var pitch = MainTemplates.StripCell + MainTemplates.StripSpacing;
        Assert.Equal(MainTemplates.StripLeft + pitch, b.Side.content!.sizeDelta.X);

        // The tutorial's guide step: the guide button comes on beside the task button.
        b.Side.ChangeMethodState(true);
        Assert.True(b.Side.GetControl<Button>("btn_method")!.gameObject.activeSelf);
        Assert.Equal(MainTemplates.StripLeft + 2 * pitch, b.Side.content.sizeDelta.X);
        Assert.Equal(b.Side.content.sizeDelta, b.Side.buttons!.sizeDelta);
        // The rest place when collapsed follows the width: a strip of 300 with cells of 100 would
        // rest at -200. It must be worked out again whenever a button comes or goes.
        Assert.Equal(MainTemplates.StripCell - b.Side.content.sizeDelta.X, b.Side.Minposx);

        var arrow = b.Side.showarrow!.gameObject.GetComponent<Text>()!;
        Assert.Equal("<", arrow.text);
        b.PressSide("showbutton");
        Assert.True(b.W.Host.StepUntil(() => !b.Side.isshow, 120));
        Assert.Equal(">", arrow.text);
        b.PressSide("showbutton");
        Assert.True(b.W.Host.StepUntil(() => b.Side.isshow, 120));
        Assert.Equal("<", arrow.text);

        b.Side.ChangeMethodState(false);
        // The width returns to exactly one pitch, so hiding a button undoes what showing it added.
        Assert.Equal(MainTemplates.StripLeft + pitch, b.Side.content.sizeDelta.X);
    }

    /// <summary>
    /// The first two rows sit on either side of a limit: on map 101000 the choose node is missing
    /// at level 4 and there at level 5. In the third, a drop bonus of 250 reads as 2%, with no
    /// fraction shown, and the 8 handed to PlayerMapInfo is the total after the slash.
    /// </summary>
    [Theory]
    // map, now level, drop bonus → nodes shown, the progress line (null: not tested)
    [InlineData(101000, 4, 0, new[] { "mapname" }, null)]
    [InlineData(101000, 5, 0, new[] { "mapname", "choose" }, null)]
    [InlineData(10400301, 1, 250, new[] { "mapname" }, "副本进度：0/8\n爆率加成：2%")]
    [InlineData(100002, 1, 0, new[] { "mapname" }, "挂机倒计时：-1秒")]
    public void TheMapLineFollowsTheKindOfMap(int mapId, int level, int dropRate, string[] nodes, string? desc)
    {
        // The variable is not read again, but the boot has to come first so that the map table is
        // there to look up.
        using var b = new MainBoot();
        var info = new PlayerMapInfo(mapId, level, level, 8, 0, 0);
        var line = MapInfoLine.Describe(GameSheetMgr.dc_map[mapId], info, GameSheetMgr.dc_map[mapId], dropRate);
        Assert.Equal(nodes, line.Nodes);
        if (desc != null)
            Assert.Equal(desc, line.Desc);
    }

    [Fact]
    public void OnTheUnderworldTowerTheLeaveButtonAsksAndYesGoesBackToTheParentMap()
    {
        using var b = new MainBoot();
        const int tower = 10700102;
        var maps = PlayerMapMgr.GetInstance();
        var info = new PlayerMapInfo(tower, 3, 3, 10, 0, 0);
        // The record goes into both the saved list and the lookup by id, and the map id is set on
        // the player and on the director, so that all of them agree before the event redraws the
        // line.
        maps.playerMap.playerMapInfos.Add(info);
        maps.dc_playerMapInfo[tower] = info;
        maps.playerMap.MapID = tower;
        b.Director.NowMapId = tower;
        EventCenter.GetInstance().EventTrigger(EventDefine.MapInfoChange);
        // The number after the slash is the player's DiYuMaxLevel, not the 10 given to the record
        // above.
        Assert.Equal("地狱层数：3/" + b.P.DiYuMaxLevel, b.Side.GetControl<Text>("common_desc")!.text);

        b.PressSide("OutDungeon");
        var ui = UIMgr.GetInstance();
        // The leave button only asks; the travel starts with the yes pressed below.
        Assert.True(b.W.Host.StepUntil(() => ui.GetPanel<TipsPanel>(TipsPanel.PanelNameConst) != null, 10));
        b.Press(ui.GetPanel<TipsPanel>(TipsPanel.PanelNameConst)!.GetControl<Button>("btn_yes")!.gameObject);

        Assert.Equal([GameSheetMgr.dc_map[tower].BackMapId], b.Director.Loads);
    }
}
