namespace Game.Tests.battle.director;

/// <summary>The herb garden's plots on the battle screen.</summary>
public class GardenPlotTests
{
    [Fact]
    public void TheTenPlotsStandApartInsideTheMonstersArea()
    {
        var plots = new Game.battle.SceneDataMgr().grasspos;
        Assert.Equal(10, plots.Length);
        var ppu = Engine.UI.Screen.PixelsPerUnit;
        // A herb's name, about 200 screen units wide, rides 1.76 units above its feet.
        var halfName = 100 / ppu;
        var column = (Engine.UI.Screen.Width / 2f - Game.gameflow.MainTemplates.SideColumnReach) / ppu;
        var strip = (Engine.UI.Screen.Height / 2f - Game.gameflow.MainTemplates.StripBottom) / ppu;
        foreach (var p in plots)
        {
            Assert.InRange(p.X, -Engine.UI.Screen.Width / 2f / ppu + halfName, column - halfName);
            Assert.InRange(p.Y + 1.76f, 0, strip);
            // Above the player and his upper skill slots.
            Assert.True(p.Y > -0.8f, p + " stands among the player's slots");
        }
        for (var i = 0; i < plots.Length; i++)
        {
            for (var j = i + 1; j < plots.Length; j++)
            {
                var (dx, dy) = (MathF.Abs(plots[i].X - plots[j].X), MathF.Abs(plots[i].Y - plots[j].Y));
                Assert.True(dx >= 0.7f || dy >= 0.6f, $"plots {i} and {j} stand on each other");
            }
        }
    }
}
