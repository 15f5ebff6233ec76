/*
 * Checks the curve a shot flies along in three stages: rounding a length to a power of two,
 * turning length and speed into a number of points, and filling a list with positions. The path
 * tests hand CountMovePos an empty list and a GameRandom built from a fixed number, then read the
 * points back from that list.
 */
using System.Numerics;
using Engine;
using Game.battle;

namespace Game.Tests.battle.effects;

public class BulletPathTests
{
    /// <summary>
    /// Distance decides: 25 is 7 from 32 but 9 from 16, and 40 is 8 from 32 but 24 from 64. Zero
    /// stays zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    [InlineData(6, 8)] // halfway between 4 and 8 goes up
    [InlineData(7, 8)]
    [InlineData(25, 32)]
    [InlineData(40, 32)]
    public void PathLengthsGoToTheClosestPowerOfTwo(long v, long expected) => Assert.Equal(expected, BulletPath.ClosestPowerOfTwo(v));

    [Theory]
    [InlineData(0, 5f, 6)]
    [InlineData(1, 5f, 7)]
    [InlineData(32, 5f, 28)]
    [InlineData(1 << 20, 5f, 59)]
    [InlineData(4, 0f, 59)] // no speed: as long as a path gets
    public void LongerShotsGetMorePoints(long a, float speed, int expected) => Assert.Equal(expected, BulletPath.PointCount(a, speed));

    [Fact]
    public void AShotOneUnitStraightUpGetsSixPointsEndingAtTheTarget()
    {
        var path = new List<Vector3>();
        BulletPath.CountMovePos(Vector3.Zero, new Vector3(0, 1, 0), 5f, 0.1f, 0.3f, 1, new GameRandom(1), path);

        Assert.Equal(6, path.Count);
        Assert.Equal(new Vector3(0, 1, 0), path[^1]);
        // Point i lies (i + 1) / 6 of the way up, so the first is already at 1/6 and the start
        // itself is not in the list.
        for (var i = 0; i < 6; i++)
            Assert.Equal((i + 1) / 6f, path[i].Y, 5);
        // It bulges to one side between the ends.
        Assert.All(path.Take(5), p => Assert.True(p.X < 0));
    }

    [Theory]
    [InlineData(-3f, 3f)]
    [InlineData(3f, -3f)]
    [InlineData(0f, 0f)]
    public void ALevelShotFollowsTheLineBetweenWithABulgeAcrossIt(float fromX, float toX)
    {
        var start = new Vector3(fromX, 1, 0);
        var end = new Vector3(toX, 1, 0);
        var path = new List<Vector3>();
        BulletPath.CountMovePos(start, end, 8f, 0.1f, 0.3f, -1, new GameRandom(3), path);

        Assert.True(path.Count >= 5);
        Assert.All(path, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        Assert.Equal(end.X, path[^1].X, 4);
        Assert.Equal(end.Y, path[^1].Y, 4);
        var mid = path[path.Count / 2];
        // With both ends on one spot there is no line to bulge from, so that case only checks the
        // count, finite numbers and the end.
        if (fromX != toX)
        {
            Assert.NotEqual(1f, mid.Y, 2);
            Assert.InRange(mid.X, MathF.Min(fromX, toX), MathF.Max(fromX, toX));
        }
    }
}
