/*
 * Checks the grid path search: random blocking, a detour, unreachable ends and open diagonals.
 * AStarMgr is a shared instance, so each test sets up the grid again through InitMapInfo, either
 * keeping its random cells or overwriting them with Grid. The paths are then compared by cells and
 * cost.
 */
using Game.framework;

namespace Game.Tests.framework;

public class AStarMgrTests
{
    /// <summary>A grid from rows of text, top row first: '#' blocked, '.' open.</summary>
    static AStarMgr Grid(params string[] rows)
    {
        var a = AStarMgr.GetInstance();
        a.InitMapInfo(rows[0].Length, rows.Length);
        // Every cell is overwritten, so nothing random from InitMapInfo survives. Text is read as
        // row then column, while nodes take x first, so y counts downward from the top row.
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[0].Length; x++)
                a.nodes[x, y].type = rows[y][x] == '#' ? E_Node_Type.Stop : E_Node_Type.Walk;
        return a;
    }

    [Fact]
    public void ARandomGridBlocksAboutOneCellInFive()
    {
        using var w = new TestWorld(seed: 7);
        var a = AStarMgr.GetInstance();
        a.InitMapInfo(50, 50);
        var blocked = a.nodes.Cast<AStarNode>().Count(n => n.type == E_Node_Type.Stop);
        // One in five of 2500 cells is 500; the range accepts 375 to 625, and the fixed seed keeps
        // the result repeatable.
        Assert.InRange(blocked, 2500 * 0.15, 2500 * 0.25);
    }

    [Fact]
    public void ThePathGoesAroundAWallTheShortestWay()
    {
        using var w = new TestWorld();
        var a = Grid(
            ".....",
            "####.",
            ".....");
        var path = a.FindPath((0, 0), (0, 2));
        Assert.Equal((0, 0), (path[0].x, path[0].y));
        Assert.Equal((0, 2), (path[^1].x, path[^1].y));
        Assert.All(path, n => Assert.Equal(E_Node_Type.Walk, n.type));
        for (var i = 1; i < path.Count; i++)
            Assert.True(Math.Abs(path[i].x - path[i - 1].x) <= 1 && Math.Abs(path[i].y - path[i - 1].y) <= 1);
        // Along the top, down the gap, back along the bottom: 10 straight steps, no corner cut.
        Assert.Equal(11, path.Count);
        // Four steps right, two down and four left cost 10; the path has 11 nodes because it
        // includes the start.
        Assert.Equal(10f, path[^1].g, 3);
    }

    /// <summary>
    /// In order: an open end shut in behind walls, a start on a blocked cell, and an end outside
    /// the 3 by 3 grid. Each must give an empty list, not null or an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0)]
    [InlineData(1, 0, 2, 2)]
    [InlineData(0, 0, 9, 9)]
    public void NoPathWhenTheEndIsWalledOffBlockedOrOffTheGrid(int sx, int sy, int ex, int ey)
    {
        using var w = new TestWorld();
        var a = Grid(
            ".#.",
            "##.",
            "...");
        Assert.Empty(a.FindPath((sx, sy), (ex, ey)));
    }

    [Fact]
    public void AnOpenDiagonalIsTakenStraight()
    {
        using var w = new TestWorld();
        var path = Grid("...", "...", "...").FindPath((0, 0), (2, 2));
        Assert.Equal([(0, 0), (1, 1), (2, 2)], path.Select(n => (n.x, n.y)));
    }
}
