/*
 * Tests a settings entry that turns one optional side panel button on or off. Entry creates the
 * widget and binds it to a config row and a button index; the tests then press it and read its
 * mark, its colour and where the new state went. With the side panel open the state goes to that
 * panel, otherwise into the player's saved flags.
 */
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.Tests.gameflow.hud;

/// <summary>The settings entries that switch the side panel's optional buttons.</summary>
public class FuntionButtonSelectTests
{
    // Row 4 玩法介绍 has no condition; row 2 属性点 opens at player level 5.
    const int Open = 4, AtLevel5 = 2;

    /// <summary>
    /// The row supplies the title and the opening condition; the index picks the button and its
    /// place in FucntionButtonIsOpen.
    /// </summary>
    static FuntionButtonSelect Entry(HudBed bed, int row, int index)
    {
        var entry = bed.Widget<FuntionButtonSelect>(HudTemplates.FuntionButtonSelectName);
        entry.InitInfo(row, index);
        return entry;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressSwitchesTheButtonThroughTheSidePanelOrStoresItWithout(bool sidePanel)
    {
        using var bed = new HudBed();
        var side = sidePanel ? bed.OpenPermanent(HudSeams.OtherButtonPanelName) : null;
        var entry = Entry(bed, Open, 4);
        Assert.Equal("玩法介绍", entry.buttonname!.text);
        Assert.False(entry.select!.activeSelf);

        bed.Click(entry);
        Assert.True(entry.State);
        Assert.True(entry.select.activeSelf);
        bed.Click(entry);
        Assert.False(entry.select.activeSelf);
        // The third press leaves the entry on, so the stored flag checked below differs from its
        // initial off state.
        bed.Click(entry);
        if (side != null)
        {
            Assert.Equal(["button 4 True", "button 4 False", "button 4 True"], side.Calls);
            return;
        }
        // Stored and saved: a restart reads it.
        var flags = PlayerInfoMgr.GetInstance().playerInfo.FucntionButtonIsOpen;
        Assert.True(flags[4]);
        // The second boot starts from the first one's files, so a true flag there must have been
        // saved.
        using var again = new Game.Tests.player.PlayerBoot(bed.Boot.Files());
        Assert.True(again.P.FucntionButtonIsOpen[4]);
    }

    [Fact]
    public void ALockedEntryIsGreyRefusesAndTurnsBackWhenItsConditionIsMet()
    {
        using var bed = new HudBed();
        var entry = Entry(bed, AtLevel5, 2);
        // The label is already grey, so the normal colour is taken from the entry's own field.
        var normal = entry.button_name_color;
        Assert.Equal(ButtonCondition.Grey, entry.buttonname!.color);

        bed.Click(entry);
        Assert.False(entry.State);
        Assert.Single(bed.Tips());
        Assert.False(PlayerInfoMgr.GetInstance().playerInfo.FucntionButtonIsOpen[2]);

        // The level is set first because the update on the next line makes the level conditions be
        // judged again.
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level = 5;
        PlayerTaskMgr.GetInstance().UpdateConditionTypeState((int)E_ConditionType.Level);
        Assert.Equal(normal, entry.buttonname.color);
        bed.Click(entry);
        Assert.True(entry.State);
    }

    [Fact]
    public void AnEntryWithoutARowHidesItself()
    {
        using var bed = new HudBed();
        var entry = Entry(bed, 0, 0);
        Assert.False(entry.gameObject.activeSelf);
    }
}
