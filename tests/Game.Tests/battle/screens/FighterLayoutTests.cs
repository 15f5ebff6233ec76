namespace Game.Tests.battle.screens;

/// <summary>The player's side on the battle screen: nobody stands under a skill slot's icon.</summary>
public class FighterLayoutTests
{
    [Fact]
    public void NoSkillSlotCoversThePlayerTheCompanionOrTheHero()
    {
        using var w = new TestWorld();
        var boxes = FighterSpots.Boxes(w.World);
        var slots = boxes.Where(b => b.Name.StartsWith("slot", StringComparison.Ordinal)).ToList();
        var figures = boxes.Except(slots).ToList();
        Assert.Equal(3, figures.Count);
        foreach (var f in figures)
        {
            foreach (var s in slots)
                Assert.False(f.Overlaps(s.Min, s.Max), s.Name + " covers the " + f.Name);
            foreach (var other in figures.Where(o => o != f))
                Assert.False(f.Overlaps(other.Min, other.Max), "the " + other.Name + " stands on the " + f.Name);
        }
    }
}
