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

    [Fact]
    public void LootAndTheMonstersAreaStayClearOfTheButtonColumn()
    {
        var director = new Game.battle.SceneDataMgr();
        // World x of the column's left edge (the camera looks at the middle of the canvas).
        var column = (Engine.UI.Screen.Width / 2f - Game.gameflow.MainTemplates.SideColumnReach) / Engine.UI.Screen.PixelsPerUnit;
        var left = -Engine.UI.Screen.Width / 2f / Engine.UI.Screen.PixelsPerUnit;
        foreach (var p in director.dropPos.Append(director.monsterPos[5]).Append(director.monsterPos[6]))
        {
            Assert.InRange(p.X, left + 0.5f, column - 0.05f);
        }
        // The landing rows are centred across the screen.
        Assert.Equal(0f, director.dropPos.Take(8).Average(p => p.X), 3);
    }
}
