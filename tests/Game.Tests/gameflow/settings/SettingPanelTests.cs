/*
 * Presses the controls of the settings screen and follows each change to the player's record, to
 * the service that uses it and, where it must last, into a restarted game. Flip works the toggles,
 * and SettingsBed opens screens and presses the other controls. SidePanel stands in for the
 * permanent side panel and logs the calls it receives. Tests that depend on stored options,
 * templates or a side panel set these up before the press or opening that reads them.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.Tests.gameflow.settings;

/// <summary>The settings screen driven by presses: every option changes the record at once, reaches its service and survives a restart.</summary>
public class SettingPanelTests
{
    /// <summary>
    /// A toggle has one picture for on and another for off, so the press goes to the one matching
    /// the current state. Press fails when the click does not land, which means a picture out of
    /// step with isOn also fails the test.
    /// </summary>
    static void Flip(SettingsBed bed, Toggle toggle)
    {
        var button = toggle.GetComponent<CommonToggleButton>()!;
        bed.Press((toggle.isOn ? button.pic_select! : button.pic_notselect!).gameObject);
    }

    [Fact]
    public void EverySwitchIsSavedAtOnceAndTheServicesFollow()
    {
        using var bed = new SettingsBed();
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        Assert.Equal("版本：" + VersionGuard.AppVersion, panel.GetControl<Text>("version")!.text);
        Assert.True(panel.bgmusic!.isOn);
        // The screen offers six damage switches, though the record holds ten flags, as the restart
        // check below shows.
        Assert.Equal(6, panel.hurtsetting.Count);

        // Music off, then on again: the background track stops and starts.
        var music = MusicMgr.GetInstance();
        Flip(bed, panel.bgmusic);
        Assert.False(bed.P.MusicSetInfo[0]);
        Flip(bed, panel.bgmusic);
        // Starting the track is given two steps before the check, whereas the stop below is
        // expected straight after the press.
        bed.Boot.W.Step(2);
        Assert.True(music.bkMusic?.isPlaying);
        Flip(bed, panel.bgmusic);
        // Music has now been flipped three times (off, on, off), so it ends off, as the restarted
        // record must show.
        Assert.False(music.bkMusic!.isPlaying);

        Flip(bed, panel.atkmusic!);
        Flip(bed, panel.othermusic!);
        Flip(bed, panel.method!);
        Flip(bed, panel.droptips!);
        Flip(bed, panel.hurtsetting[3]);
        // A press on the slider is enough to store a value; the restarted record must hold 50.
        bed.Press(panel.shipei!.gameObject);
        // Combat sounds are off now; the hide-common switch hides plain damage numbers.
        music.PlayAtkSound("skill_101", false, null);
        bed.Boot.W.Step(2);
        Assert.Empty(music.soundList);
        // A null style means the number is not drawn. It follows from hurtsetting[3] having just
        // been switched on.
        Assert.Null(CommonTipsMgr.HurtStyle(E_Hurt_Type.Common, CommonTipsMgr.GetInstance().HurtSettingSource()));

        using var again = bed.Restart();
        var p = again.P;
        Assert.Equal([false, false, false], p.MusicSetInfo);
        Assert.True(p.GameMethod);
        Assert.True(p.DropTips);
        Assert.Equal(50, p.ShiPei);
        // Only index 3 is set, so the fourth switch wrote its own flag and left the other nine
        // alone.
        Assert.Equal([false, false, false, true, false, false, false, false, false, false], p.HurtSetting);
        Assert.Empty(bed.Boot.W.Errors);
    }

    [Fact]
    public void AReopenedScreenShowsTheStoredOptions()
    {
        using var bed = new SettingsBed();
        // Writes the record directly before the screen opens, so the controls can only get these
        // values by reading them on opening. Each value differs from what an untouched control
        // would show: a sound off, a damage switch on, a slider at 30.
        bed.P.MusicSetInfo[1] = false;
        bed.P.HurtSetting[5] = true;
        bed.P.ShiPei = 30;
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        Assert.False(panel.atkmusic!.isOn);
        Assert.False(panel.atkmusic.GetComponent<CommonToggleButton>()!.pic_select!.gameObject.activeSelf);
        Assert.True(panel.hurtsetting[5].isOn);
        Assert.Equal(30, panel.shipei!.value);
        Assert.Equal("30", panel.GetControl<Text>("shipeivalue")!.text);
    }

    [Fact]
    public void AFunctionButtonSwitchesOnlyWhenItsConditionHolds()
    {
        using var bed = new SettingsBed();
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        Assert.Equal(6, panel.buttonConditionSelectAdds.Count);
        // The guide button has no condition; the attack-speed one needs a main level the new player lacks.
        var guide = panel.buttonConditionSelectAdds.Single(e => e._index == 4);
        // Entries are looked up by their _index, which is also the index into
        // FucntionButtonIsOpen, so the test does not depend on their order in the list.
        var speed = panel.buttonConditionSelectAdds.Single(e => e._index == 1);
        Assert.Equal("玩法介绍", guide.buttonname!.text);
        bed.Press(guide.button!.gameObject);
        bed.Press(speed.button!.gameObject);
        Assert.True(bed.P.FucntionButtonIsOpen[4]);
        // The press itself lands, as Press asserts, but the unmet condition must keep the flag
        // false, the mark hidden and the name grey.
        Assert.False(bed.P.FucntionButtonIsOpen[1]);
        Assert.True(guide.select!.activeSelf);
        Assert.False(speed.select!.activeSelf);
        Assert.Equal(ButtonCondition.Grey, speed.buttonname!.color);
        using var again = bed.Restart();
        Assert.True(again.P.FucntionButtonIsOpen[4]);
    }

    [Theory]
    [InlineData("客服QQ群：123456", "客服QQ群：123456", SettingsTexts.Copied)]
    [InlineData("", null, SettingsTexts.NoContact)]
    public void TheCopyButtonPutsTheContactTextOnTheClipboard(string contact, string? copied, string tip)
    {
        using var bed = new SettingsBed();
        // The contact text is a world setting and is set before the screen opens. With an empty
        // text the clipboard must stay untouched, so its recorded Text is null rather than "".
        bed.World.Settings.SetString(SettingsKeys.ContactText, contact);
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        bed.Press(panel, "btn_copy");
        Assert.Equal(copied, (Clipboard.Of(bed.World) as RecordingClipboard)!.Text);
        Assert.Equal([tip], bed.Tips);
    }

    [Fact]
    public void TheCloseButtonClosesTheScreen()
    {
        using var bed = new SettingsBed();
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        bed.Press(panel, "close");
        bed.Boot.W.Step();
        Assert.Null(UIMgr.GetInstance().GetPanel<SettingPanel>(SettingsKeys.SettingPanel));
    }

    [Fact]
    public void TheDropSettingsCrossClosesThemAndTheScreensCrossThenClosesAtTheFirstPress()
    {
        using var bed = new SettingsBed();
        // Registers the battle screens' templates first, because the press on "dropsetting" has to
        // bring up a real panel with its own close button.
        Game.battle.ScreenTemplates.Register(bed.World);
        var ui = UIMgr.GetInstance();
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        bed.Press(panel, "dropsetting");
        Assert.True(bed.Boot.W.Host.StepUntil(() => ui.GetPanel<BasePanel>(SettingsKeys.DropSettingPanel) != null, 10));
        bed.Boot.W.Step(2);

        bed.Press(ui.GetPanel<BasePanel>(SettingsKeys.DropSettingPanel)!, "close");
        Assert.Null(ui.GetPanel<BasePanel>(SettingsKeys.DropSettingPanel));
        bed.Press(panel, "close");
        // Checked without a further step or press: the drop settings must leave nothing behind
        // that swallows the first press on this screen's cross.
        Assert.Null(ui.GetPanel<SettingPanel>(SettingsKeys.SettingPanel));
        Assert.Empty(bed.Boot.W.Errors);
    }

    [Theory]
    [InlineData("hangup", SettingsKeys.HeiPing)]
    [InlineData("dropsetting", SettingsKeys.DropSettingPanel)]
    public void TheFunctionButtonsOpenTheirScreens(string button, string screen)
    {
        using var bed = new SettingsBed();
        // Registers a bare panel under the screen's resource path before the press. The test
        // therefore covers the button's wiring and not the content of the opened screen.
        bed.World.Resources.RegisterTemplate(ResMgr.Panel_Url + screen, () => UIBuild.Stretched(screen).AddComponent<BasePanel>().gameObject);
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        bed.Press(panel, button);
        bed.Boot.W.Step(2);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<BasePanel>(screen));
    }

    /// <summary>
    /// Writes each call down as text in order of arrival, so one list comparison checks the calls,
    /// their arguments and their sequence. A bool prints as "True" or "False".
    /// </summary>
    sealed class SidePanel : BasePanel, ISettingsSidePanel, ISideButtons
    {
        public readonly List<string> calls = [];

        public void ChangeMethodState(bool state) => calls.Add("method " + state);

        public void GoToSpeedHangUp() => calls.Add("hangup");

        public void ChangeButtonState(int index, bool state) => calls.Add($"button {index} {state}");
    }

    [Fact]
    public void ThePermanentSidePanelIsToldOfTheGuideAndButtonSwitches()
    {
        using var bed = new SettingsBed();
        var side = UIBuild.Stretched(SettingsKeys.OtherButtonPanel).AddComponent<SidePanel>();
        // Puts the panel straight into the permanent panels under the key the settings screen
        // looks up, and does so before that screen opens.
        UIMgr.GetInstance().foreverpanelDic[SettingsKeys.OtherButtonPanel] = side;
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        Flip(bed, panel.method!);
        bed.Press(panel.buttonConditionSelectAdds.Single(e => e._index == 4).button!.gameObject);
        // Exactly two calls are allowed, in the order of the presses; a repeated notification or
        // one sent on opening would break the match.
        Assert.Equal(["method True", "button 4 True"], side.calls);
        Assert.True(bed.P.GameMethod);
    }
}
