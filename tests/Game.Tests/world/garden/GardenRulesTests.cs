/*
 * Checks the text rules and growth arithmetic without opening a panel. The growth tests create a
 * TestWorld, add two made-up items through Rows, place one in a soil of DailyInfoMgr and let
 * minutes pass with UpdateElixirInfo. The remaining tests hand small Elixir or Item objects
 * straight to GardenRules.
 */
using Game.config;
using Game.player;
using Game.world;

namespace Game.Tests.world.garden;

/// <summary>The garden's rules that need no screen: tile texts while a herb grows, the stage rows' texts.</summary>
public class GardenRulesTests
{
    const int Staged = 900001;
    const int Cyclic = 900002;

    /// <summary>
    /// Writes into the shared item sheet; both growth tests call it after making their TestWorld
    /// and before planting.
    /// </summary>
    static void Rows()
    {
        // The last stage has no GrowMin, so the herb is ripe after 30 + 90 = 120 minutes.
        GameSheetMgr.dc_itemInfo[Staged] = new Item
        {
            ID = Staged,
            Function = (int)E_ItemFunctionType.Elixir,
            ElixirInfo = [new Elixir { GrowMin = 30, StageName = "播种" }, new Elixir { GrowMin = 90, StageName = "发芽" }, new Elixir { StageName = "成熟" }],
        };
        // 24 cycles of 60 minutes give a span of 1440 minutes, the one day a fresh tree shows as
        // time left.
        GameSheetMgr.dc_itemInfo[Cyclic] = new Item
        {
            ID = Cyclic,
            Function = (int)E_ItemFunctionType.ElixirCycle,
            ElixirInfo = [new Elixir { CycleTime = 60, CycleMax = 24, GetRewardMaxTime = 480, StageName = "灵树" }],
        };
    }

    /// <summary>
    /// At 45 minutes the first 30 are spent and 15 of the next 90 have passed, leaving 75, or
    /// 1时15分. At 150 the tree has 1440 - 150 = 1290 minutes left and two full cycles.
    /// </summary>
    [Theory]
    [InlineData(Staged, 0, "0时30分", "播种")]
    [InlineData(Staged, 45, "1时15分", "发芽")]
    [InlineData(Staged, 120, "完全成熟", "成熟")]
    [InlineData(Staged, 600, "完全成熟", "成熟")]
    [InlineData(Cyclic, 0, "1天0时0分", "0周期")]
    [InlineData(Cyclic, 150, "0天21时30分", "2周期")]
    public void ATileTellsTheTimeLeftAndTheStageAsTheHerbGrows(int seed, int minutes, string time, string year)
    {
        using var w = new TestWorld();
        Rows();
        var daily = DailyInfoMgr.GetInstance();
        daily.Init();
        daily.dailyInfo.Soils[3] = new ElixirGrowUp { Index = 3, ID = seed };
        if (minutes > 0)
            daily.UpdateElixirInfo(minutes);

        Assert.Equal((time, year), GardenRules.TileTexts(daily.dailyInfo.Soils[3]));
    }

    [Fact]
    public void ACollectedTreeCountsOnlyTheCyclesGrownSinceThenAndStopsAtItsSpan()
    {
        using var w = new TestWorld();
        Rows();
        var daily = DailyInfoMgr.GetInstance();
        daily.Init();
        var soil = daily.dailyInfo.Soils[0] = new ElixirGrowUp { ID = Cyclic };
        daily.UpdateElixirInfo(150);
        Assert.Equal(2, soil.GrowStage);

        // Only the cycle count is reset; the 150 minutes stay, so the next cycle is due at 180.
        // One minute gives 151 and no cycle, 29 more reach 180 and give one.
        soil.GrowStage = 0; // collected
        daily.UpdateElixirInfo(1);
        Assert.Equal(0, soil.GrowStage);
        daily.UpdateElixirInfo(29);
        Assert.Equal(1, soil.GrowStage);
        // 4800 more minutes overrun the span, so GrowMin must stop at 1440.
        for (var i = 0; i < 10; i++)
            daily.UpdateElixirInfo(480);
        Assert.Equal((22, 1440), (soil.GrowStage, soil.GrowMin)); // 24 cycles in all, 2 of them collected
    }

    /// <summary>
    /// 27 characters is the longest description that still gets a line break before the duration.
    /// </summary>
    [Theory]
    [InlineData(27, "\n(阶段耗时：")]
    [InlineData(28, "(阶段耗时：")]
    public void AStageRowPutsTheDurationOnItsOwnLineUnderAShortDescription(int length, string joint)
    {
        using var w = new TestWorld();
        var desc = new string('灵', length);
        // The description comes from the first stage and the duration from the second, whose 90
        // minutes read 1时30分.
        var text = GardenRules.StageRowText(new Elixir { StageDesc = desc }, new Elixir { GrowMin = 90 });
        Assert.Equal(desc + joint + "1时30分)", text);
    }

    [Fact]
    public void TheStageListSkipsTheSeedItselfAndStagesWithoutADescription()
    {
        var seed = new Item
        {
            ElixirInfo = [new Elixir { StageDesc = "种子" }, new Elixir { StageDesc = "一" }, new Elixir(), new Elixir { StageDesc = "三" }],
        };
        // The result holds indices into ElixirInfo: 0 is the seed and 2 has no description, so 1
        // and 3 remain.
        Assert.Equal([1, 3], GardenRules.ListedStages(seed));
    }
}
