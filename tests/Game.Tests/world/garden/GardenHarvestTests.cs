/*
 * Plants soils directly in the daily record through GardenBed, then harvests, collects or removes
 * them through HomeSoilItemDetail or the overlay's harvest-all button. A soil is planted before it
 * is tapped, because the detail is opened for what stands there. GrowStage means two things in
 * these cases: a herb's stage, where 3 with GrowMin -1 is ripe, and the number of finished cycles
 * waiting on a tree. Results are read from the soils, the bag, the tips and, in one case, the
 * saved record.
 */
using Engine.UI;
using Game.framework;
using Game.player;
using Game.world;

namespace Game.Tests.world.garden;

/// <summary>Harvesting, collecting and removing through the soil detail, and harvest-all on the overlay.</summary>
public class GardenHarvestTests
{
    /// <summary>
    /// The position is that of the tile on the page. The tests plant under the same number, which
    /// works while the page shown is the one the garden opens with.
    /// </summary>
    static HomeSoilItemDetail OpenSoil(GardenBed b, int position)
    {
        b.TapSoil(position);
        return b.Opened<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst);
    }

    /// <summary>
    /// Sums the holdings, so that a grant of any of the ids changes the result even where the
    /// harvest varies.
    /// </summary>
    static long Holding(GardenBed b, params int[] ids) => ids.Sum(id => b.Info.GetItemNum(id));

    /// <summary>What a ripe soil of the first seed gives: its herb and, at times, its fragments.</summary>
    static readonly int[] SeedHarvest = [GardenBed.Herb, GardenBed.Frag];

    [Fact]
    public void ARipeHerbIsHarvestedIntoTheBagAndItsSoilEmpties()
    {
        using var b = new GardenBed();
        b.Plant(3, GardenBed.Seed, 3, -1);
        var detail = OpenSoil(b, 3);
        Assert.Equal(("灵芝成熟", "成熟"), (detail.GetControl<Text>("itemname")!.text, detail.GetControl<Text>("label")!.text));
        Assert.Equal(3, detail.detailList!.objs.Count);
        // Exactly one of the three stage cells may carry the marker of the current stage.
        Assert.Single(detail.detailList.objs, o => o.transform.FindDeep("nowstage")!.gameObject.activeSelf);

        b.Press(detail, "btn_ok_center");
        b.Settle();

        Assert.Equal(0, b.Soils[3].ID);
        // The yield varies from two to four herbs, so only the lower bound can be asserted.
        Assert.True(b.Info.GetItemNum(GardenBed.Herb) >= 2);
        Assert.NotEmpty(b.Tips.Items);
        Assert.Null(b.UI.GetPanel<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst));
        Assert.Equal(ResMgr.Grass_Url + GardenRules.TileEmpty, b.Page.SoilItems[3].name);
    }

    [Fact]
    public void AHerbWithoutAHarvestInItsStageStaysAndTips()
    {
        using var b = new GardenBed();
        // Stage 1 with minutes on it is still growing; the press must leave id, stage and minutes
        // as they are.
        b.Plant(0, GardenBed.Seed, 1, 10);
        b.Press(OpenSoil(b, 0), "btn_ok_center");

        Assert.Equal([GardenRules.NotRipeTip], b.Tips.Texts);
        Assert.Equal((GardenBed.Seed, 1, 10), (b.Soils[0].ID, b.Soils[0].GrowStage, b.Soils[0].GrowMin));
        Assert.Equal(0, Holding(b, SeedHarvest));
    }

    [Fact]
    public void ADetailLeftOpenOverASoilThatChangedGrantsNothing()
    {
        using var b = new GardenBed();
        b.Plant(0, GardenBed.Seed, 3, -1);
        var detail = OpenSoil(b, 0);
        GardenRules.HarvestAll();
        // Taken after HarvestAll, so the herbs it granted are not mistaken for a grant by the open
        // detail.
        var held = Holding(b, SeedHarvest);
        b.Plant(0, GardenBed.Seed2, 3, -1); // another herb now stands there

        // The new herb is ripe as well, so only its id tells it from the one the detail was opened
        // for. The detail has to compare the two before it grants or empties anything.
        detail.GetReward();
        Assert.Equal(held, Holding(b, SeedHarvest));
        Assert.Equal(GardenBed.Seed2, b.Soils[0].ID);
        Assert.Equal(GardenRules.ChangedTip, b.Tips.Texts[^1]);
    }

    [Theory]
    [InlineData(3, 400, true)] // collected early: the tree bears on
    [InlineData(12, 1440, false)] // its span used up: it leaves the soil
    public void CollectingATreeGrantsTheOutputShownAndKeepsItUntilItsSpanIsUsedUp(int cycles, int grown, bool stays)
    {
        using var b = new GardenBed();
        b.Plant(4, GardenBed.Tree, cycles, grown);
        var detail = OpenSoil(b, 4);
        // Read before the press, because these displayed amounts are what the collection must
        // grant.
        var shown = detail.rewardListAll!.objs.Select(o => o.GetComponent<Game.ui.BaseItem>()!.iteminfo!).Select(i => (i.ID, i.Num)).ToList();
        Assert.NotEmpty(shown);
        // The output grows with the waiting cycles: three cycles must give a multiple of 3 for
        // each item.
        Assert.All(shown, s => Assert.Equal(0, s.Num % cycles));
        var before = shown.ToDictionary(s => s.ID, s => b.Info.GetItemNum(s.ID));

        b.Press(detail, "btn_ok");
        b.Settle();

        foreach (var (id, num) in shown)
            Assert.Equal(before[id] + num, b.Info.GetItemNum(id));
        Assert.Equal(stays, b.Soils[4].ID == GardenBed.Tree);
        // Collecting resets the waiting cycles to zero but keeps the minutes grown, so the tree's
        // span runs on and does not start again.
        if (stays)
            Assert.Equal((0, grown), (b.Soils[4].GrowStage, b.Soils[4].GrowMin));
    }

    [Fact]
    public void ATreeWithNoFinishedCycleHasNothingToCollect()
    {
        using var b = new GardenBed();
        b.Plant(4, GardenBed.Tree, 0, 100);
        b.Press(OpenSoil(b, 4), "btn_ok");
        Assert.Equal([GardenRules.NoOutputTip], b.Tips.Texts);
        Assert.Equal(GardenBed.Tree, b.Soils[4].ID);
    }

    [Fact]
    public void RemovingATreeAfterTheQuestionGrantsItsWaitingOutputAndEmptiesTheSoil()
    {
        using var b = new GardenBed();
        b.Plant(4, GardenBed.Tree, 3, 400);
        var detail = OpenSoil(b, 4);
        var shown = detail.reward.Select(i => (i.ID, i.Num)).ToList();
        var before = shown.ToDictionary(s => s.ID, s => b.Info.GetItemNum(s.ID));
        b.Press(detail, "btn_delete");
        var ask = b.Opened<TipsPanel>(TipsPanel.PanelNameConst);
        Assert.Equal(GardenRules.RemoveAsk, ask.GetControl<Text>("tips")!.text);
        // Pressing btn_delete only asks; the tree must still stand until btn_yes is pressed.
        Assert.Equal(GardenBed.Tree, b.Soils[4].ID);

        b.Press(ask, "btn_yes");
        b.Settle();

        Assert.Equal(0, b.Soils[4].ID);
        foreach (var (id, num) in shown)
            Assert.Equal(before[id] + num, b.Info.GetItemNum(id));
        Assert.Null(b.UI.GetPanel<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst));
    }

    [Fact]
    public void HarvestAllTakesEveryRipeHerbAndLeavesTheGrowingOnes()
    {
        using var b = new GardenBed();
        // Two ripe herbs, one still growing and a tree with five waiting cycles: harvest-all must
        // empty only soils 0 and 7, so a tree's output is left for its own detail.
        b.Plant(0, GardenBed.Seed, 3, -1);
        b.Plant(7, GardenBed.Seed, 3, -1);
        b.Plant(8, GardenBed.Seed, 2, 30);
        b.Plant(9, GardenBed.Tree, 5, 600);

        b.Press(MapObjPanel.Open!, MapObjPanel.GardenHarvestAll);
        b.Settle();

        Assert.Equal([0, 0, GardenBed.Seed, GardenBed.Tree], new[] { 0, 7, 8, 9 }.Select(i => b.Soils[i].ID));
        b.Opened<Game.ui.CommonRewardPanel>(Game.ui.CommonRewardPanel.PanelNameConst);
        Assert.True(b.Info.GetItemNum(GardenBed.Herb) >= 4); // two harvests of two to four herbs
        // Checks the saved file and not just memory. Spaces are removed so the match does not
        // depend on formatting, and soil 8 cannot match because it is at stage 2.
        Assert.DoesNotContain("\"ID\":" + GardenBed.Seed + ",\"GrowStage\":3", b.DailyOnDisk().Replace(" ", ""));
        Assert.Empty(b.Tips.Texts);
    }

    [Fact]
    public void HarvestAllWithNothingRipeTips()
    {
        using var b = new GardenBed();
        b.Plant(2, GardenBed.Seed, 2, 30);
        b.Press(MapObjPanel.Open!, MapObjPanel.GardenHarvestAll);
        Assert.Equal([GardenRules.NothingRipeTip], b.Tips.Texts);
        // Gives a reward panel time to open, so that its absence means something.
        b.Settle();
        Assert.Null(b.UI.GetPanel<Game.ui.CommonRewardPanel>(Game.ui.CommonRewardPanel.PanelNameConst));
        Assert.Equal(GardenBed.Seed, b.Soils[2].ID);
    }

    /// <summary>
    /// For the seed the expected quality is the stage plus one: 0 gives 1, 2 gives 3, 3 gives 4.
    /// The tree already has quality 5 at stage 0.
    /// </summary>
    [Theory]
    [InlineData(GardenBed.Seed, 0, 1)]
    [InlineData(GardenBed.Seed, 2, 3)]
    [InlineData(GardenBed.Seed, 3, 4)]
    [InlineData(GardenBed.Tree, 0, 5)]
    public void ThePlantedDetailNamesTheHerbInItsStagesQualityColour(int seed, int stage, int quality)
    {
        using var b = new GardenBed();
        b.Plant(3, seed, stage, stage == 3 ? -1 : 0);
        var detail = OpenSoil(b, 3);
        Assert.Equal(Game.art.GamePalette.Quality(quality), detail.GetControl<Text>("itemname")!.color);
    }
}
