/*
 * Drives the debug tool panel through a SettingsBed, as a player would: open the panel, type into
 * one tool's row, press its button, then read the player managers and the recorded tips. Row finds
 * a tool's row once the list has filled, and Run does the typing and pressing. The managers are
 * reached through GetInstance, so each test builds its bed before touching them. Bad input is
 * checked on both sides: the tip shown and the state left unchanged.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.Tests.gameflow.settings;

/// <summary>The debug tool panel: absent unless the debug tools are on, its tools driven through their rows.</summary>
public class GMPanelTests
{
    /// <summary>
    /// Waits until the list holds as many rows as the table has entries, because rows may still be
    /// missing just after opening. Single then throws if no row, or more than one, has the wanted
    /// type.
    /// </summary>
    static GMItems Row(SettingsBed bed, GMPanel panel, int type)
    {
        Assert.True(bed.Boot.W.Host.StepUntil(() => panel.commonList.objs.Count == GameSheetMgr.dc_gminfo.Count, 10));
        return panel.commonList.objs.Select(o => o.GetComponent<GMItems>()!).Single(c => c.gM!.Type == type);
    }

    /// <summary>
    /// A null input leaves the field's text as it stands, while an empty string still clears the
    /// field before the press.
    /// </summary>
    static void Run(SettingsBed bed, GMItems row, string? input)
    {
        if (input != null)
            bed.TypeInto(row.inputField!, input);
        bed.Press(row, "Button");
    }

    [Fact]
    public void WithoutTheDebugToolsThereIsNoPanelAndNoTool()
    {
        using var bed = new SettingsBed();
        Assert.Null(bed.Open<GMPanel>(SettingsKeys.GMPanel));
        // Calls the tool directly, since without a panel there is no row to press; the refusal
        // must therefore come from the tool itself.
        Assert.False(GMTools.Run(1, Rename.RenameItem + ",5"));
        Assert.Equal(0, PlayerInfoMgr.GetInstance().GetItemNum(Rename.RenameItem));
    }

    [Fact]
    public void ThePanelListsEveryToolOfTheTableWithItsDefaultInput()
    {
        using var bed = new SettingsBed(debugTools: true);
        foreach (var path in new[] { SettingsKeys.GMPanel, SettingsKeys.GMItems })
        {
            var root = bed.World.Resources.GetTemplate(ResMgr.Panel_Url + path)!.Instantiate();
            Assert.All(root.GetComponentsInChildren<BasePanel>(), p => Assert.Empty(p.MissingControls()));
            GameObject.DestroyImmediate(root);
        }
        var panel = bed.Open<GMPanel>(SettingsKeys.GMPanel)!;
        var rows = Enumerable.Range(1, 6).Select(t => Row(bed, panel, t)).ToList();
        Assert.All(rows, r => Assert.Equal(r.gM!.Content, r.inputField!.text));
        // Compares the IDs in sequence, so the rows must follow the table's own order as well as
        // cover it.
        Assert.Equal(GameSheetMgr.dc_gminfo.Keys, panel.commonList.objs.Select(o => o.GetComponent<GMItems>()!.gM!.ID));
    }

    [Theory]
    [InlineData("2000010,5", 5, null)]
    [InlineData("2000010,0", 0, GMTools.BadCount)]
    [InlineData("2000010,-3", 0, GMTools.BadCount)]
    [InlineData("2000010", 0, GMTools.BadInput)]
    [InlineData("2000010,x", 0, GMTools.BadInput)]
    public void TheItemToolGrantsOnlyAPositiveCount(string input, long granted, string? tip)
    {
        using var bed = new SettingsBed(debugTools: true);
        var panel = bed.Open<GMPanel>(SettingsKeys.GMPanel)!;
        Run(bed, Row(bed, panel, 1), input);
        Assert.Equal(granted, PlayerInfoMgr.GetInstance().GetItemNum(Rename.RenameItem));
        Assert.Equal(tip == null ? [] : [tip], bed.Tips);
    }

    [Fact]
    public void AnEmptyItemInputUsesThePlaceholder()
    {
        using var bed = new SettingsBed(debugTools: true);
        var row = Row(bed, bed.Open<GMPanel>(SettingsKeys.GMPanel)!, 1);
        ((Engine.UI.Text)row.inputField!.placeholder!).text = Rename.RenameItem + ",3";
        // Passes "" rather than null so that the default input is cleared and the placeholder's
        // count of 3 is what gets granted.
        Run(bed, row, "");
        Assert.Equal(3, PlayerInfoMgr.GetInstance().GetItemNum(Rename.RenameItem));
    }

    [Theory]
    [InlineData("6,10", true, null)]
    [InlineData("1,1", true, null)]
    [InlineData("0,10", false, GMTools.BadQuality)]
    [InlineData("7,10", false, GMTools.BadQuality)]
    [InlineData("-1,10", false, GMTools.BadQuality)]
    [InlineData("6,0", false, GMTools.BadInput)]
    public void TheEquipmentToolTakesQualitiesOneToSixOnly(string input, bool rolls, string? tip)
    {
        using var bed = new SettingsBed(debugTools: true);
        var panel = bed.Open<GMPanel>(SettingsKeys.GMPanel)!;
        // Counted before the press because the player may already own pieces; only growth beyond
        // this number shows that the tool rolled something.
        var pieces = PlayerInfoMgr.GetInstance().PlayerEquips.Count;
        Run(bed, Row(bed, panel, 3), input);
        Assert.Equal(rolls, PlayerInfoMgr.GetInstance().PlayerEquips.Count > pieces);
        Assert.Equal(tip == null ? [] : [tip], bed.Tips);
    }

    [Fact]
    public void TheLevelToolSetsTheIllusionRealmInMemory()
    {
        using var bed = new SettingsBed(debugTools: true);
        var panel = bed.Open<GMPanel>(SettingsKeys.GMPanel)!;
        Run(bed, Row(bed, panel, 4), "120");
        var progress = PlayerMapMgr.GetInstance().dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId];
        Assert.Equal((120, 120), (progress.NowLevel, progress.MaxLevel));
        // The input 0 is refused: the progress entry read after the first run still holds 120.
        Run(bed, Row(bed, panel, 4), "0");
        Assert.Equal(120, progress.NowLevel);
    }
}
