/*
 * Checks the alchemy furnace by opening its screen on an AlchemyBed, highlighting a recipe,
 * pressing a button and comparing item counts, the daily record and the saved text with the
 * expected result. Where the screen adds nothing, the tests call AlchemyRules directly. The state
 * they share with the rules is bed.Daily: XianDanTime is 0 with no batch and rises with the start
 * and each further pass, reward holds the yield, and itemConsumes the cost of the next pass. A
 * batch must be afforded and started before it can be passed or collected.
 */
using Engine;
using Game.config;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items.alchemy;

/// <summary>The furnace driven through its screen on the real content: starting, further passes, collecting, restarts and the recipe shown.</summary>
public class FurnaceTests
{
    /// <summary>
    /// Reads activeInHierarchy, so a node that is switched on under a hidden parent still counts as
    /// hidden.
    /// </summary>
    static bool Shown(LianDanPanel sheet, string node) => sheet.transform.FindDeep(node)!.gameObject.activeInHierarchy;

    /// <summary>
    /// Turns the recipe id into a cell by its position in sheet.recipes, which relies on the cells
    /// of selectGroup standing in the same order. The assertion proves the press reached that
    /// recipe, so later steps can't silently test another one.
    /// </summary>
    static void Highlight(AlchemyBed bed, LianDanPanel sheet, int recipeId)
    {
        bed.Press(sheet.selectGroup!.objs[sheet.recipes.IndexOf(recipeId)]);
        Assert.Equal(recipeId, sheet.lianDan!.ID);
    }

    [Fact]
    public void ARefusedStartPaysNothing()
    {
        using var bed = new AlchemyBed();
        var sheet = bed.OpenFurnace();
        Highlight(bed, sheet, 2);
        var cost = AlchemyRules.StartCost(sheet.lianDan!);
        // Everything but one of the first material.
        bed.Afford(cost);
        // Must come after Afford, which provides the full cost. With a cost of 5 the player then
        // holds 4, so this one material is the only reason to refuse.
        bed.Hold(cost[0].ID, cost[0].Num - 1);
        var before = bed.Holding(cost.Select(c => c.ID));

        bed.Press(sheet, "btn_open");
        Assert.Equal([cost[0].ID], bed.Tips.NotEnough);
        Assert.Equal(before, bed.Holding(cost.Select(c => c.ID)));
        Assert.Equal(0, bed.Daily.XianDanTime);
        Assert.Empty(bed.Daily.reward);

        // A locked recipe shows its lock and refuses with its tip, before anything is paid.
        AlchemyRules.Recipe(3)!.IsOpen = 0;
        // The full cost is provided so that the lock, and not a shortage, has to be what refuses.
        bed.Afford(AlchemyRules.StartCost(AlchemyRules.Recipe(3)!));
        Highlight(bed, sheet, 3);
        Assert.True(Shown(sheet, "btn_lianzhilock") && Shown(sheet, "LockTips"));
        Assert.False(Shown(sheet, "btn_open") || Shown(sheet, "consume"));
        bed.Press(sheet, "btn_lianzhilock");
        // Counted again because Afford has changed the holdings since the first count, and recipe
        // 3 may use other materials.
        before = bed.Holding(AlchemyRules.StartCost(AlchemyRules.Recipe(3)!).Select(c => c.ID));
        Assert.False(AlchemyRules.Start(AlchemyRules.Recipe(3)));
        // One tip comes from the press on the lock and the second from the direct call to Start,
        // so both paths have to refuse in the same way.
        Assert.Equal([AlchemyRules.LockedTip, AlchemyRules.LockedTip], bed.Tips.Texts);
        Assert.Equal(before, bed.Holding(before.Keys));
        Assert.Equal(0, bed.Daily.XianDanTime);

        // Tool crafting is not open yet.
        var furnace = bed.UI.GetPanel<DanLuPanel>(DanLuPanel.PanelNameConst)!;
        bed.Press(furnace.selectGroup!.objs[1]);
        Assert.Equal(DanLuPanel.NotOpenTip, bed.Tips.Texts[^1]);
    }

    [Fact]
    public void ABatchSurvivesARestartAndIsCollectedOnce()
    {
        // Declared outside both using blocks because the second bed is built from the first one's
        // files and compared with the values noted there.
        Dictionary<string, byte[]> files;
        List<ItemInfo> pending;
        List<ItemConsume> next;
        var pill = 0;
        using (var bed = new AlchemyBed())
        {
            var sheet = bed.OpenFurnace();
            Highlight(bed, sheet, 2);
            var cost = AlchemyRules.StartCost(sheet.lianDan!);
            bed.Afford(cost);
            var before = bed.Holding(cost.Select(c => c.ID));
            bed.Press(sheet, "btn_open");

            // Paid exactly the start cost; the batch is on with its yield and the next pass's cost, on disk already.
            foreach (var line in cost)
                Assert.Equal(before[line.ID] - line.Num, bed.Info.GetItemNum(line.ID));
            Assert.Equal(1, bed.Daily.XianDanTime);
            Assert.NotEmpty(bed.Daily.reward);
            Assert.NotEmpty(bed.Daily.itemConsumes);
            Assert.Contains("\"XianDanTime\":1", bed.DailyOnDisk());
            // The recipe in use stays on screen, now with the batch's buttons.
            Assert.Equal(2, sheet.lianDan!.ID);
            Assert.True(Shown(sheet, "btn_shoudan") && Shown(sheet, "btn_lianzhi"));
            Assert.False(Shown(sheet, "btn_open"));
            // Cloned so that the comparison after the restart uses the values of this moment, not
            // objects that the running game can still change.
            pending = bed.Daily.reward.ConvertAll(i => i.Clone());
            next = bed.Daily.itemConsumes.ConvertAll(l => l.Clone());
            pill = pending[0].ID;
            files = bed.Boot.Files();
        }

        using (var bed = new AlchemyBed(files))
        {
            Assert.Equal(1, bed.Daily.XianDanTime);
            Assert.Equal(pending.Select(i => (i.ID, i.Num)), bed.Daily.reward.Select(i => (i.ID, i.Num)));
            Assert.Equal(next.Select(l => (l.ID, l.Num)), bed.Daily.itemConsumes.Select(l => (l.ID, l.Num)));
            var sheet = bed.OpenFurnace();
            Assert.True(Shown(sheet, "btn_shoudan"));
            Highlight(bed, sheet, 2);

            // A further pass pays the stored cost and rolls the yield with the raised counter.
            bed.Afford(next);
            var before = bed.Holding(next.Select(c => c.ID));
            bed.Press(sheet, "btn_lianzhi");
            // The stored cost may name one item on several lines, so the lines are summed per id:
            // lines of 2 and 3 for the same item must lower its count by 5.
            foreach (var id in before.Keys)
                Assert.Equal(before[id] - next.Where(l => l.ID == id).Sum(l => l.Num), bed.Info.GetItemNum(id));
            Assert.Equal(2, bed.Daily.XianDanTime);
            Assert.Equal(2, sheet.lianDan!.ID);

            // Collecting grants the yield once and empties the furnace on disk before the reward screen closes.
            var yield = bed.Daily.reward.ConvertAll(i => i.Clone());
            var had = bed.Info.GetItemNum(pill);
            bed.Press(sheet, "btn_shoudan");
            var granted = yield.Where(i => i.ID == pill).Sum(i => i.Num);
            Assert.Equal(had + granted, bed.Info.GetItemNum(pill));
            Assert.Equal(0, bed.Daily.XianDanTime);
            Assert.Empty(bed.Daily.reward);
            Assert.Empty(bed.Daily.itemConsumes);
            var disk = bed.DailyOnDisk();
            Assert.Contains("\"XianDanTime\":0", disk);
            Assert.Contains("\"reward\":[]", disk);
            Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst) != null, 10));
            var popup = bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst)!;
            // The pop-up needs a list of its own: the record's list is already empty here, and
            // sharing it would leave the pop-up nothing to show.
            Assert.NotSame(bed.Daily.reward, popup.rewardList.itemInfos);
            // No button is pressed; the pop-up has to close by itself within 400 steps.
            Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst) == null, 400));

            // Its close only redraws: nothing granted twice, the recipe in use shown ready for a new start.
            Assert.Equal(had + granted, bed.Info.GetItemNum(pill));
            Assert.Equal(2, sheet.lianDan!.ID);
            Assert.True(Shown(sheet, "btn_open"));
            Assert.False(Shown(sheet, "btn_shoudan"));
        }
    }

    [Fact]
    public void PassCostFormulasAreEvaluatedIntoTheBatchNotTheTable()
    {
        using var bed = new AlchemyBed();
        var recipe = AlchemyRules.Recipe(1)!;
        var fixedRow = GameSheetMgr.dc_consumeInfo[recipe.FiexdCosume![0]];
        // The formula is put on the table row while its Num stays as it was, so the test can tell
        // whether a cost came from the stored amount or from the formula.
        fixedRow.Consume![0].Param = "formula1:0,10,XianDanTime";
        var stored = fixedRow.Consume[0].Num;

        bed.Afford(AlchemyRules.StartCost(recipe));
        Assert.True(AlchemyRules.Start(recipe));
        // A start keeps the amounts as the rows store them.
        Assert.Equal(stored, bed.Daily.itemConsumes[0].Num);
        // The first pass still costs the stored amounts that Start copied into the batch; the
        // formula only shows in the cost which that pass leaves for the next one.
        bed.Afford(bed.Daily.itemConsumes);
        Assert.True(AlchemyRules.Pass(recipe));

        Assert.Equal(2, bed.Daily.XianDanTime);
        // Evaluated after the pass, with the counter at 2, because the formula names that counter
        // and an earlier evaluation could give another amount.
        var evaluated = FormulaSeam.Current.PlayerAttrFormulaTranslate("formula1:0,10,XianDanTime", 0, 0);
        // Guards the next check: if both amounts were equal, it would pass even with the formula
        // ignored.
        Assert.NotEqual(stored, evaluated);
        Assert.Equal(evaluated, bed.Daily.itemConsumes[0].Num);
        Assert.Equal(stored, fixedRow.Consume[0].Num);
        // The batch must hold its own line. Writing the evaluated amount into the shared table row
        // would change the cost of later batches too.
        Assert.NotSame(fixedRow.Consume[0], bed.Daily.itemConsumes[0]);
    }

    [Fact]
    public void ARecipeIdWithoutARowShowsTheHighlightedRecipe()
    {
        using var bed = new AlchemyBed();
        GameSheetMgr.dc_LianDan.Remove(1);
        var sheet = bed.OpenFurnace();
        Highlight(bed, sheet, 3);
        // Asks for the recipe whose row was removed above; the sheet has to fall back to the
        // highlighted recipe 3 instead of ending with none.
        sheet.InitInfo(1);
        Assert.Equal(3, sheet.lianDan!.ID);

        // After a start the furnace still shows the recipe in use.
        bed.Afford(AlchemyRules.StartCost(sheet.lianDan));
        bed.Press(sheet, "btn_open");
        Assert.Equal(1, bed.Daily.XianDanTime);
        Assert.Equal(3, sheet.lianDan!.ID);
    }

    [Fact]
    public void ABatchWithAnEmptyYieldIsStillEmptiedAndSaved()
    {
        using var bed = new AlchemyBed();
        var sheet = bed.OpenFurnace();
        bed.Afford(AlchemyRules.StartCost(sheet.lianDan!));
        bed.Press(sheet, "btn_open");
        // Only the yield is cleared. The counter stays at 1, so the furnace still counts as
        // running and can be collected.
        bed.Daily.reward.Clear();

        bed.Press(sheet, "btn_shoudan");
        Assert.Equal(0, bed.Daily.XianDanTime);
        Assert.Empty(bed.Daily.itemConsumes);
        Assert.Contains("\"XianDanTime\":0", bed.DailyOnDisk());
        bed.W.Step(2);
        Assert.Null(bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst));
        Assert.True(Shown(sheet, "btn_open"));
    }
}
