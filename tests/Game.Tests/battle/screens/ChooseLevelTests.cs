/*
 * Checks the level chooser of a map: which levels its five rows show, how each row is worded and
 * marked, and what a tap does. The tests set NowLevel (being fought) and MaxLevel (highest) on the
 * map's progress before opening the panel, since the rows are filled from them. The same numbers
 * then have to agree with what the director loads.
 */
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.Tests.battle.director;

namespace Game.Tests.battle.screens;

public class ChooseLevelTests
{
    /// <summary>
    /// The map is handed over in the callback of the opening call, so the rows are filled for that
    /// map.
    /// </summary>
    static ChooseLevel Open(ScreensBed bed, int mapid) =>
        bed.Open<ChooseLevel>(ChooseLevel.PanelNameConst, p => ((IChooseLevel)p).InitInfo(mapid))!;

    /// <summary>
    /// A row's mark is read from the name of its sprite, which is compared with the LevelRows
    /// names.
    /// </summary>
    static string[] States(ChooseLevel panel) => panel.mapMonsterPanels.Select(r => r.state!.sprite!.name).ToArray();

    [Fact]
    public void The_five_rows_read_the_four_levels_before_the_highest_and_mark_the_one_being_fought()
    {
        using var bed = new ScreensBed();
        var map = DirectorBed.MainMap;
        var progress = bed.Bed.Progress(map);
        progress.NowLevel = progress.MaxLevel = 12;
        var panel = Open(bed, map);
        Assert.Equal(5, panel.mapMonsterPanels.Count);
        // Five rows ending at the highest level: 12 - 4 = 8 is the first.
        Assert.Equal([8, 9, 10, 11, 12], panel.mapMonsterPanels.Select(r => r.Level));
        var name = GameSheetMgr.dc_map[map].Name;
        Assert.Equal(name + "(第8关)", panel.mapMonsterPanels[0].mapname!.text);
        Assert.Equal("怪物经验：<color=#4F7835>400经验值/怪</color>", panel.mapMonsterPanels[0].exp!.text);
        Assert.StartsWith("怪物境界：<color=#4F7835>", panel.mapMonsterPanels[0].reaml!.text);
        // Stage 3 (12 / 5 taken up) on every row; the wording by the level's place among five.
        Assert.Equal("掉落装备：<color=#4F7835>中概率掉落3阶红装</color>", panel.mapMonsterPanels[2].drop!.text);
        // Row 3 is level 11, the first of its five, and row 4 is level 12, the second, hence the
        // different chance and colour.
        Assert.Equal("掉落装备：<color=#4F7835>大概率掉落3阶紫装</color>", panel.mapMonsterPanels[3].drop!.text);
        Assert.Equal("掉落装备：<color=#4F7835>小概率掉落3阶橙装</color>", panel.mapMonsterPanels[4].drop!.text);
        Assert.Equal([LevelRows.Passed, LevelRows.Passed, LevelRows.Passed, LevelRows.Passed, LevelRows.Fighting], States(panel));
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void After_going_back_the_rows_still_read_the_levels_a_tap_loads_and_a_tap_travels_there()
    {
        using var bed = new ScreensBed();
        var map = DirectorBed.MainMap;
        var progress = bed.Bed.Progress(map);
        progress.MaxLevel = 12;
        progress.NowLevel = 9;
        var panel = Open(bed, map);
        // The rows hang on the highest level, 12, and not on the level being fought, 9; otherwise
        // they would end at 9.
        Assert.Equal([8, 9, 10, 11, 12], panel.mapMonsterPanels.Select(r => r.Level));
        // The highest level has its own mark only while another is being fought; when both are the
        // same, as in the test above, the fighting mark wins.
        Assert.Equal([LevelRows.Passed, LevelRows.Fighting, LevelRows.Passed, LevelRows.Passed, LevelRows.Highest], States(panel));

        // Row 2 reads level 10, so 10 is what the director must load.
        bed.Press(panel.mapMonsterPanels[2].button!.gameObject);
        bed.Step(3);
        Assert.Null(UIMgr.GetInstance().GetPanel<ChooseLevel>(ChooseLevel.PanelNameConst));
        Assert.Equal(map, bed.D.mapInfo.ID);
        Assert.Equal(10, bed.D.nowPlayerMapInfo.NowLevel);
        // Travelling back to a lower level must not cost the player the highest one reached.
        Assert.Equal(12, bed.D.nowPlayerMapInfo.MaxLevel);
    }

    [Fact]
    public void An_open_chooser_follows_a_passed_level_and_shows_no_row_below_the_first_level()
    {
        using var bed = new ScreensBed();
        var map = DirectorBed.MainMap;
        var progress = bed.Bed.Progress(map);
        progress.NowLevel = progress.MaxLevel = 3;
        var panel = Open(bed, map);
        // With 3 as the highest, the five rows would read -1, 0, 1, 2, 3; the first two are hidden
        // and the list still ends on the last row.
        Assert.Equal([false, false, true, true, true], panel.mapMonsterPanels.Select(r => r.gameObject.activeSelf));
        Assert.Equal([1, 2, 3], panel.mapMonsterPanels.Where(r => r.gameObject.activeSelf).Select(r => r.Level));

        progress.NowLevel = progress.MaxLevel = 7;
        // The panel stays open, and the event with the map's id makes it read the progress again,
        // bringing the hidden rows back.
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateChooseLevelPanel, map);
        Assert.Equal([3, 4, 5, 6, 7], panel.mapMonsterPanels.Select(r => r.Level));
        Assert.All(panel.mapMonsterPanels, r => Assert.True(r.gameObject.activeSelf));
    }

    [Fact]
    public void A_map_without_progress_shows_a_clear_line_and_no_rows()
    {
        using var bed = new ScreensBed();
        // Map 0 has no progress entry, so the "empty" text takes the place of the rows.
        var panel = Open(bed, 0);
        Assert.All(panel.mapMonsterPanels, r => Assert.False(r.gameObject.activeSelf));
        Assert.True(panel.GetControl<Text>("empty")!.gameObject.activeSelf);
    }
}
