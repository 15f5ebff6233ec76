/*
 * Runs the rename dialog from opening to confirmation and checks the name, the number of rename
 * items, the tips and whether the dialog stays open. Open shows the dialog through the screens
 * seam and returns the live panel, while Items reads the current stock. Refusals must leave both
 * name and items alone; a success must change both, and a restart confirms that they were saved
 * together.
 */
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.Tests.gameflow.settings;

/// <summary>The rename dialog, opened as item use opens it, typed into and confirmed.</summary>
public class RenameTests
{
    /// <summary>
    /// Steps the game until the panel manager knows the dialog, then once more before handing it to
    /// the caller.
    /// </summary>
    static ChangeNamePanel Open(SettingsBed bed)
    {
        PlayerSeams.Screens.ShowChangeNamePanel();
        bed.Boot.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<ChangeNamePanel>(SettingsKeys.ChangeNamePanel) != null, 10);
        bed.Boot.W.Step();
        return UIMgr.GetInstance().GetPanel<ChangeNamePanel>(SettingsKeys.ChangeNamePanel)!;
    }

    static long Items() => PlayerInfoMgr.GetInstance().GetItemNum(Rename.RenameItem);

    /// <summary>
    /// Seven characters are too many whether Chinese or Latin, and the six-character name further
    /// down is accepted, so the limit counts characters, not display width.
    /// </summary>
    [Theory]
    [InlineData("", SettingsTexts.NameEmpty)]
    [InlineData("七个字的新名字", SettingsTexts.NameTooLong)]
    [InlineData("abcdefg", SettingsTexts.NameTooLong)]
    public void ABadNameIsRefusedBeforeAnyPayment(string name, string tip)
    {
        using var bed = new SettingsBed();
        PlayerInfoMgr.GetInstance().AddItemByID(Rename.RenameItem, 1);
        var before = bed.P.Name;
        var panel = Open(bed);
        bed.TypeInto(panel.exchangecode!, name);
        bed.Press(panel, "btn_yes");
        Assert.Equal(before, bed.P.Name);
        Assert.Equal(1, Items());
        Assert.Equal([tip], bed.Tips);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<ChangeNamePanel>(SettingsKeys.ChangeNamePanel));
    }

    [Theory]
    [InlineData("六个字的名字")]
    [InlineData("<b>x")]
    public void ARenamePaysOneItemAndTheNameIsSavedWithThePayment(string name)
    {
        using var bed = new SettingsBed();
        // Past the tutorial, so a restart keeps the bag.
        bed.P.GuildStep = 2;
        // Two items are given so that exactly one must remain: 2 would mean no payment, 0 a double
        // one.
        PlayerInfoMgr.GetInstance().AddItemByID(Rename.RenameItem, 2);
        var panel = Open(bed);
        bed.TypeInto(panel.exchangecode!, name);
        bed.Press(panel, "btn_yes");
        bed.Boot.W.Step();
        Assert.Equal(name, bed.P.Name);
        Assert.Equal(1, Items());
        Assert.Equal([SettingsTexts.Renamed], bed.Tips);
        Assert.Contains("name", bed.Boot.F!.Main.Calls);
        Assert.Null(UIMgr.GetInstance().GetPanel<ChangeNamePanel>(SettingsKeys.ChangeNamePanel));
        // Shown again, a typed "<" opens no tag.
        var reopened = Open(bed);
        // The name "<b>x" is stored as typed, yet the label must not contain the raw "<", which
        // rich text could read as the start of a tag.
        Assert.DoesNotContain("<", reopened.GetControl<Text>("nowname")!.text);
        using var again = bed.Restart();
        Assert.Equal(name, again.P.Name);
        Assert.Equal(1, again.Info.GetItemNum(Rename.RenameItem));
    }

    [Fact]
    public void WithoutARenameItemTheNameStaysAndTheDialogStaysOpen()
    {
        using var bed = new SettingsBed();
        var before = bed.P.Name;
        var panel = Open(bed);
        bed.TypeInto(panel.exchangecode!, "新名");
        bed.Press(panel, "btn_yes");
        Assert.Equal(before, bed.P.Name);
        // The shortage is reported through the separate NotEnough list, by item ID, not as a text
        // tip.
        Assert.Equal([Rename.RenameItem], bed.Boot.F!.Tips.NotEnough);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<ChangeNamePanel>(SettingsKeys.ChangeNamePanel));
        using var again = bed.Restart();
        Assert.Equal(before, again.P.Name);
    }
}
