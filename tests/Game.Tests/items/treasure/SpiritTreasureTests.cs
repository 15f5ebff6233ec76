/*
 * Follows a spirit treasure from its first listing to its top level, through the lingbing sheet
 * and the LingBaoRules behind it. Drawing a treasure creates its record at level 0; a level step
 * pays the row for the current level, raises the record, refreshes the attributes and saves. The
 * first step activates and later ones refine, both through the same button. Tests that need a
 * higher level write it into the record, then redraw the sheet or call the rules directly.
 */
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.items;
using Game.player;

namespace Game.Tests.items.treasure;

/// <summary>The spirit-treasure sheet of the treasure screen on the real content: listing, activation, refining, the maximum and what the rebirth gate reads.</summary>
public class SpiritTreasureTests
{
    const int First = 4020001;

    [Fact]
    public void OpeningListsTheSuitsAndShowsTheFirstTreasureAtLevelZero()
    {
        using var bed = new TreasureBed();
        var panel = bed.Open();
        var sheet = panel.lingBingPanel!;

        Assert.True(TreasureBed.Shown(panel, "lingbing"));
        Assert.False(TreasureBed.Shown(panel, "benmingfabao") || TreasureBed.Shown(panel, "shenqi"));
        Assert.Equal(First, sheet.lingBao!.ID);
        Assert.Equal("聚宝盆Lv.0", TreasureBed.TextOf(sheet, "itemname"));
        Assert.Equal(LingBaoRules.ActivateText, TreasureBed.TextOf(sheet, "btn_levelupText"));
        Assert.True(TreasureBed.Shown(sheet, "consume"));
        Assert.False(TreasureBed.Shown(sheet, "max"));
        // The cost cells are built over several steps, so their number is waited for before the
        // lines are compared.
        Assert.True(bed.W.Host.StepUntil(() => sheet.consumeList!.objs.Count == 2, 10));
        Assert.Equal(LingBaoRules.NextCost(First, 0), sheet.consumeList!.itemConsumes);

        // Every treasure drawn has a record at level 0, which adds nothing and is not saved yet.
        Assert.True(bed.W.Host.StepUntil(() => GameSheetMgr.dc_LingBao.Keys.All(bed.Attr.dc_LingQiAttrInfo.ContainsKey), 20));
        Assert.All(bed.Attr.playerAttrInfo.LingQiAttrInfos, r => Assert.Equal((0, false), (r.Level, r.IsOpen)));
        // The opening bracket after the name would show a first saved record; looking at the
        // treasures must not write one.
        Assert.DoesNotContain("LingQiAttrInfos\":[{", bed.AttrOnDisk());
        Assert.Equal(0, bed.Attr.LingQiAttr.Hp);

        // Highlighting a treasure of another suit shows it; the first suit keeps its highlight.
        var suits = sheet.content!.gameObject.GetComponentsInChildren<LingQiSuit>();
        var second = suits.Single(s => s._index == 1);
        bed.Press(second.group!.objs[1]);
        Assert.Equal(second.subs[1], sheet.lingBao!.ID);
        // Each suit keeps its own highlight, so a group's index does not tell which treasure the
        // sheet shows; lingBao does.
        Assert.Equal(0, suits.Single(s => s._index == 0).group!.index);

        // Showing another sheet and opening the screen again starts on the spirit treasures.
        bed.Press(panel, "btn_bmfb");
        Assert.True(TreasureBed.Shown(panel, "benmingfabao"));
        Assert.False(TreasureBed.Shown(panel, "lingbing"));
        bed.Press(panel, "btn_xtfb");
        Assert.True(TreasureBed.Shown(panel, "shenqi"));
        // The screen is closed on the last tab, so reopening at sheet 0 shows that the tab is not
        // remembered.
        bed.UI.HidePanel(LingBaoPanel.PanelNameConst);
        bed.W.Step();
        panel = bed.Open();
        Assert.True(TreasureBed.Shown(panel, "lingbing"));
        Assert.Equal(0, panel.sheetnum);
    }

    [Fact]
    public void TheLevelStepPaysItsOwnRowThenActivatesAndRefines()
    {
        using var bed = new TreasureBed();
        var sheet = bed.Open().lingBingPanel!;
        var cost = LingBaoRules.NextCost(First, 0)!;

        // Short of the cost: the not-enough reaction, nothing paid, nothing raised.
        bed.Hold(cost[0].ID, 0);
        // Emptying the first cost line is enough to refuse the whole step, and the tip names that
        // item alone.
        bed.Press(sheet, "btn_levelup");
        Assert.Equal([cost[0].ID], bed.Tips.NotEnough);
        Assert.Equal(0, bed.Attr.GetLingQiLevel(First));

        bed.Afford(cost);
        // Taken after Afford, so each difference below is exactly what the step paid.
        var before = cost.ToDictionary(c => c.ID, c => bed.Info.GetItemNum(c.ID));
        bed.Press(sheet, "btn_levelup");
        foreach (var line in cost)
            Assert.Equal(before[line.ID] - line.Num, bed.Info.GetItemNum(line.ID));
        Assert.Contains(LingBaoRules.UpTip, bed.Tips.Texts);
        var record = bed.Attr.dc_LingQiAttrInfo[First];
        Assert.Equal((1, true), (record.Level, record.IsOpen));
        Assert.Equal("聚宝盆Lv.1", TreasureBed.TextOf(sheet, "itemname"));
        Assert.Equal(LingBaoRules.RefineText, TreasureBed.TextOf(sheet, "btn_levelupText"));
        var cell = sheet.content!.gameObject.GetComponentsInChildren<LingQiItem>().Single(c => c.id == First);
        Assert.Equal("Lv.1", cell.level!.text);
        // The treasure's line counts in the attributes at once and is on disk.
        Assert.Equal(LingBaoRules.Lines(LingBaoRules.Row(First)!, 1)[0].Num, bed.Attr.LingQiAttr.Hp);
        Assert.Contains("{\"ID\":4020001,\"IsOpen\":true,\"Level\":1}", bed.AttrOnDisk());

        // The step from level 9 pays row id + 90, and the skill text moves on at level 10.
        var desc9 = LingBaoRules.SkillDesc(LingBaoRules.Row(First)!, 9);
        // Jumps over the eight steps between; the next cost depends on the level alone.
        record.Level = 9;
        var row90 = LingBaoRules.NextCost(First, 9)!;
        Assert.Equal(GameSheetMgr.dc_consumeInfo[First + 90].Consume, row90);
        bed.Afford(row90);
        Assert.True(LingBaoRules.LevelUp(First));
        Assert.Equal(10, record.Level);
        // Levels 0 and 9 fall in the same skill band and so share one text.
        Assert.Equal(desc9, LingBaoRules.SkillDesc(LingBaoRules.Row(First)!, 0));
    }

    [Fact]
    public void AtTheMaximumTheSheetShowsMaxAndTheStepIsRefused()
    {
        using var bed = new TreasureBed();
        var sheet = bed.Open().lingBingPanel!;
        var row = LingBaoRules.Row(First)!;
        LingBaoRules.Record(First).Level = row.MaxLv;
        // The level was written behind the sheet's back, so it is redrawn by hand.
        sheet.UpDateLingBingInfo(First);
        Assert.True(TreasureBed.Shown(sheet, "max"));
        Assert.False(TreasureBed.Shown(sheet, "consume"));

        // There is no row for a step past the maximum to pay, so the last real step is afforded;
        // the refusal then cannot be blamed on an empty bag.
        bed.Afford(LingBaoRules.NextCost(First, row.MaxLv - 1)!);
        var held = bed.Info.GetItemNum(101);
        bed.Press(sheet, "btn_levelup");
        // Tips are filtered by their first character, so others raised meanwhile do not disturb
        // the count of one.
        Assert.Equal([LingBaoRules.MaxTip], bed.Tips.Texts.Where(t => t.StartsWith('灵')));
        Assert.Equal(row.MaxLv, bed.Attr.GetLingQiLevel(First));
        Assert.Equal(held, bed.Info.GetItemNum(101));
    }

    /// <summary>
    /// Raises the bead through the same rules the sheet uses and reads it back through
    /// RebirthRules, which shows that both look at one record.
    /// </summary>
    [Fact]
    public void TheRebirthGateReadsTheBeadRaisedOnTheSheet()
    {
        using var bed = new TreasureBed();
        bed.Open();
        Assert.Equal(0, RebirthRules.BeadLevel);
        // Every step has its own cost, so the materials for levels 0 to 9 are handed out one step
        // at a time, ending at level 10.
        for (var level = 0; level < 10; level++)
        {
            bed.Afford(LingBaoRules.NextCost(RebirthRules.BeadId, level)!);
            Assert.True(LingBaoRules.LevelUp(RebirthRules.BeadId));
        }
        Assert.Equal(10, RebirthRules.BeadLevel);
        Assert.True(RebirthRules.BeadAllows(0, RebirthRules.BeadLevel));
    }
}
