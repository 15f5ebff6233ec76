/*
 * Covers the spiritual root from the arithmetic in LingGenRules to a whole life of one root. The
 * long test activates root 3002, raises it through the panel, jumps to level 4 to reach the next
 * unlock and then resets it. Its steps build on each other: the fake battle gathers the skills
 * taught and forgotten along the way, and each payment is stocked just before it is due.
 */
using Engine;
using Game.config;
using Game.cultivation;
using Game.player;

namespace Game.Tests.cultivation;

/// <summary>The spiritual root: scaled costs, activation, level-up with its skills, the reset's draw.</summary>
public class RootTests
{
    /// <summary>
    /// Each amount is multiplied by the rate, 100 × 3 = 300. A negative rate costs 0, and a product
    /// beyond a long stays at its maximum.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 300)]
    [InlineData(5_000_000_000, 3, 15_000_000_000)]
    [InlineData(100, -2, 0)]
    [InlineData(long.MaxValue, 4, long.MaxValue)]
    public void LevelCostsScaleInSixtyFourBitsAndNeverGoNegative(long amount, long rate, long cost) =>
        Assert.Equal(cost, LingGenRules.ScaledCost([new ItemConsume(101, amount)], rate).Single().Num);

    [Theory]
    // Quality 7 only draws the element; a chance of 1 never raises the quality, 10000 always does.
    [InlineData(7, 1, 7)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 10000, 3)]
    public void AResetDrawsTheSameOrTheNextQuality(int q, int chance, int newQuality)
    {
        // The fixed seed makes the draws repeat from run to run, and sharing one generator lets
        // the 50 draws differ.
        var random = new GameRandom(7);
        for (var i = 0; i < 50; i++)
        {
            // All six chances are equal, so the outcome does not depend on which entry the quality
            // selects.
            var id = LingGenRules.NewRootId(q, [chance, chance, chance, chance, chance, chance], random);
            // An id is element × 1000 + quality: 3002 is element 3 with quality 2.
            Assert.Equal(newQuality, id % 1000);
            Assert.InRange(id / 1000, 1, 5);
        }
    }

    [Fact]
    public void ActivationTeachesTheFirstSkillAndALevelUpPaysTheScaledCost()
    {
        using var bed = new CultivationBed();
        // Registered before Activate, which already teaches the first skill.
        var battle = bed.UseBattle();
        LingGenRules.Activate(3002);
        var root = GameSheetMgr.dc_lingGen[3002];
        Assert.Equal(1, bed.N.LingGenLv);
        Assert.Equal([root.Skills![0]], battle.Studied);

        var panel = bed.Open<AttrLingGen>(AttrLingGen.PanelNameConst);
        bed.W.Step();
        Assert.Equal("等级：1/" + root.MaxLevel, panel.GetControl<Engine.UI.Text>("linggen_level")!.text);
        var table = bed.Cost(GameSheetMgr.dc_LingGenConsume[1].Consume);
        // The cost row is the one of the current level, 1, and the panel shows it times the root's
        // rate.
        Assert.Equal(table.Select(l => l.Num * root.ConsumeRate), panel.itemConsumes.Select(l => l.Num));
        foreach (var l in panel.itemConsumes)
            bed.Hold(l.ID, l.Num);
        // ToList takes the numbers now; a lazy query would be read after the click and compare the
        // table with itself.
        var tableBefore = table.Select(l => l.Num).ToList();

        bed.Click(panel, "btn_xiulian");
        Assert.Equal(2, bed.N.LingGenLv);
        Assert.Equal(tableBefore, table.Select(l => l.Num));
        Assert.All(table, l => Assert.Equal(0, bed.Info.GetItemNum(l.ID)));
        Assert.True(bed.Attr.LingGenAttr.Def > 0);

        // A skill shows its lock until the root reaches its level.
        var skill = new Skill { Name = "灵根", Desc = "护体" };
        // Index 1 picks the unlock level 5 out of [1, 5], so level 4 shows the lock and level 5
        // does not.
        Assert.Equal("灵根:护体<color=#DB1A1A>(5级解锁）</color>", AttrLingGenSkill.Text(skill, [1, 5], 1, 4));
        Assert.Equal("灵根:护体", AttrLingGenSkill.Text(skill, [1, 5], 1, 5));

        // Up to level 5 the next skill unlocks.
        bed.N.LingGenLv = 4;
        foreach (var l in LingGenRules.LevelCost(root, 4))
            bed.Hold(l.ID, l.Num);
        Assert.Equal(RootOutcome.Raised, panel.LevelUp());
        // The first skill appears once, so reaching level 5 taught only the newly unlocked one.
        Assert.Equal([root.Skills[0], root.Skills[1]], battle.Studied);

        // The reset forgets what the level unlocked and starts the new root at 0.
        var reset = LingGenRules.ResetCostId(3002);
        foreach (var l in bed.Cost(reset))
            bed.Hold(l.ID, l.Num);
        Assert.True(LingGenRules.Reset());
        Assert.Equal([root.Skills[0], root.Skills[1]], battle.Forgotten);
        Assert.Equal(0, bed.N.LingGenLv);
        // The old quality was 2, so the draw gives 2 or 3; the element is left open.
        Assert.InRange(bed.N.LingGen % 1000, 2, 3);
    }
}
