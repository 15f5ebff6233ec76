/*
 * Checks how RewardDataMgr makes equipment, from the price formula and the attribute lines up to
 * finished pieces made by id or dropped by a reward. Each test opens its own
 * RewardDataMgrTestWorld, changes the table rows it depends on, and calls the manager through
 * Drops or Roll. The random lines are tested over several seeds or many draws, the rest with exact
 * numbers.
 */
using Game.config;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>Equipment generation: price, attribute lines, power, and pieces made by id.</summary>
public class RewardDataMgrEquipTests
{
    static Item EquipRow => GameSheetMgr.dc_itemInfo[W.Equip];

    [Theory]
    [InlineData(3, 40, 94)]
    [InlineData(1, 40, 70)]
    [InlineData(1, 7, 20)]
    [InlineData(6, 33, 109)]
    public void PriceFollowsStageAndQuality(int quality, int stage, int expected)
    {
        using var w = new W();
        // Setting the three rates makes the rows computable: stage × 1.5, times 1 + 0.2 for each
        // quality above 1, plus 10. Quality 3 at stage 40 gives 60 × 1.4 + 10 = 94. The fraction
        // is cut only at the end: quality 6 at stage 33 gives 49.5 × 2 + 10 = 109.
        var g = GameSheetMgr.dc_globalInfo;
        (g.EquipPriceStageRate, g.EquipPriceQualityRate, g.EquipPriceBase) = (150, 20, 10);
        Assert.Equal(expected, w.Drops.CalculateEquipPrice(quality, stage));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void AQualityGivesThatManyLinesSortedById(int quality)
    {
        using var w = new W();
        for (var seed = 1; seed <= 10; seed++)
        {
            w.World.Random.Reseed(seed);
            var types = w.Drops.CreateEquipAttr(EquipRow, quality, 10).Select(l => l.Type).ToList();
            Assert.Equal(types.Order(), types);
            Assert.Equal(quality, types.Distinct().Count());
            // The first three lines come from the base types and only the rest from the special
            // ones, so quality 2 has two and none, quality 6 three and three.
            Assert.Equal(Math.Min(quality, 3), types.Count(t => t is 11 or 13 or 14));
            Assert.Equal(Math.Max(0, quality - 3), types.Count(t => t is 16 or 21 or 61));
        }
    }

    [Fact]
    public void BaseLinesAreScaledByTheQualityRateAndSpecialLinesAreNot()
    {
        using var w = new W();
        // Quality 6 is used because it has lines of both kinds.
        GameSheetMgr.dc_qualitysetinfo[6].AttrRate = 150;
        var lines = w.Drops.CreateEquipAttr(EquipRow, 6, 10);
        Assert.All(lines.Where(l => l.Type is 11 or 13 or 14), l => Assert.Equal(10, l.Num));
        Assert.All(lines.Where(l => l.Type is 16 or 21 or 61), l => Assert.Equal(3, l.Num));
    }

    [Fact]
    public void BaseLinesExcludeTheUpperBoundAndSkillLinesIncludeIt()
    {
        using var w = new W();
        // At stage 10 both ranges run from -15 + 2 × 10 = 5 to -14 + 2 × 10 = 6. Forty draws make
        // it all but certain that a reachable 6 turns up.
        var row = new Item
        {
            ID = 3002,
            Type = 9,
            EquipBaseAttr = [new EquipAttr { AttrType = 13, AttrNumMin = "formula1:-15,2", AttrNumMax = "formula1:-14,2" }],
            EquipSkillAttr = [new EquipAttr { AttrType = 900, AttrNumMin = "formula1:-15,2", AttrNumMax = "formula1:-14,2" }],
        };
        var bases = Enumerable.Range(0, 40).Select(_ => w.Drops.CreateEquipAttr(row, 1, 10).Single().Num).ToHashSet();
        var skills = Enumerable.Range(0, 40).Select(_ => w.Drops.CreateEquipBuff(row, 10).Num).ToHashSet();
        Assert.Equal([5L], bases);
        Assert.Equal([5L, 6L], skills.Order());
        Assert.Equal(900, w.Drops.CreateEquipBuff(row, 10).Type);
    }

    [Fact]
    public void APieceCarriesItsPriceLinesAndPowerButNoUniqueId()
    {
        using var w = new W();
        GameSheetMgr.dc_heroInfo[0] = new HeroInfo { ID = 0, PowerRate = new BaseAttrInfo { Atk = 3 } };
        // The lines are given as 13, 12 to show that the piece has them sorted.
        var row = new Item { ID = 3003, Type = 9, EquipBaseAttr = [W.Line(13, "200"), W.Line(12, "200")] };
        var piece = w.Drops.CreateEquipItemInfoAttr(row, 2, 40);
        Assert.Equal((3003, 1L, 2, 40, (int)E_BagType.Equip, 0L), (piece.ID, piece.Num, piece.Quality, piece.Stage, piece.BagType, piece.UID));
        Assert.Equal(w.Drops.CalculateEquipPrice(2, 40), piece.Price);
        Assert.Equal([12, 13], piece.EquipAttrItem.Select(l => l.Type));
        // Only attack has a weight: 200 × 3 / 40.
        Assert.Equal(15, piece.Power);
    }

    [Fact]
    public void APoolShorterThanTheQualityGivesTheLinesItHasAndALogLine()
    {
        using var w = new W();
        var row = new Item { ID = 3004, Type = 9, EquipBaseAttr = [W.Line(13, "4")] };
        Assert.Single(w.Drops.CreateEquipAttr(row, 4, 10));
        Assert.NotEmpty(w.Test.Errors);
    }

    [Theory]
    [InlineData(-3, 3, 33, 0)]
    [InlineData(-3, 4, 33, 1)]
    [InlineData(20, 4, 20, 0)]
    [InlineData(20, 6, 20, 1)]
    public void APieceByIdTakesANegativeStageAboveTheMainMapStage(int stage, int quality, int expectedStage, int isNew)
    {
        // A stage of -3 means three above the map's 30, so 33, while 20 is taken as it is. The new
        // mark depends on both values: quality 4 has it at 33 but not at 20, where quality 6 does.
        using var w = new W();
        // The main map is no tower: its stage is the realm's, 30.
        var piece = w.Drops.CreateItemInfo(W.Equip, 1, quality, stage);
        Assert.Equal((expectedStage, isNew), (piece.Stage, piece.IsNew));
    }

    [Fact]
    public void AnItemByIdWithoutARowIsEmpty()
    {
        using var w = new W();
        Assert.Equal(0, w.Drops.CreateItemInfo(4242, 3, 1, 1).ID);
        Assert.Contains("4242道具不存在！", w.Test.Errors);
        // Goods ignore the quality asked for: 5 goes in and 3 comes back.
        var goods = w.Drops.CreateItemInfo(W.Goods, 7, 5, 5);
        Assert.Equal((W.Goods, 7L, 3, (int)E_BagType.Item), (goods.ID, goods.Num, goods.Quality, goods.BagType));
    }

    [Theory]
    [InlineData(1, 6, 40, 1)]
    [InlineData(-3, 5, 43, 0)]
    [InlineData(25, 2, 25, 0)]
    public void ADroppedPieceTakesItsStageFromTheMainMapLevel(int stage, int quality, int expectedStage, int isNew)
    {
        // Here the base is 40, not the 30 used for a piece by id: stage 1 gives 40 itself, -3
        // gives 43, and 25 stays 25.
        using var w = new W();
        w.Reward(600, E_Drop_Type.Fixed, W.Entry(W.Equip));
        var piece = w.Roll(600, quality, stage).Single();
        Assert.Equal((expectedStage, quality, isNew, quality), (piece.Stage, piece.Quality, piece.IsNew, piece.EquipAttrItem.Count));
    }
}
