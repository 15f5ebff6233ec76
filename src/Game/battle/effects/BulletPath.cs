using System.Numerics;
using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The bent path of a bullet, one point per frame: points evenly spaced in height from the
/// start to the end, bulging to one side by a parabola. Long shots get more points and a flatter
/// bend. When start and end are at (nearly) the same height the points are spaced along the
/// straight line between them instead and bulge across it in the same way.
/// </summary>
public static class BulletPath
{
    /// <summary>Below this height difference a shot counts as level.</summary>
    public const float LevelEpsilon = 1e-3f;

    /// <summary>The power of two closest to v (0 for 0; a value halfway between two goes up).</summary>
    public static long ClosestPowerOfTwo(long v)
    {
        if (v <= 0)
            return 0;
        var low = 1L << (63 - System.Numerics.BitOperations.LeadingZeroCount((ulong)v));
        return v - low >= low * 2 - v ? low * 2 : low;
    }

    /// <summary>How many points a path of squared length a gets at speed.</summary>
    public static int PointCount(long a, float speed)
    {
        var n = (long)Saturate.ToInt(5f * a / speed);
        if (n < 0)
            n = 0;
        return (int)((60 * n + 300) / (n + 45));
    }

    /// <summary>
    /// Fills path with the points from start to end (the start itself not included). The bend
    /// k is drawn from [rMin, rMax] shrunk for long shots; direct (+1 or -1) picks the side.
    /// </summary>
    public static void CountMovePos(Vector3 start, Vector3 end, float speed, float rMin, float rMax, int direct, GameRandom random, List<Vector3> path)
    {
        path.Clear();
        var dx = end.X - start.X;
        var dy = end.Y - start.Y;
        var a = ClosestPowerOfTwo((long)Saturate.ToInt(dy * dy) + Saturate.ToInt(dx * dx));
        var b = a == 0 ? 1f : MathF.Min(27f / a, 1f);
        var k = random.Range(rMin * b, rMax * b);
        var c = PointCount(a, speed);
        if (MathF.Abs(dy) < LevelEpsilon)
        {
            Level(start, end, k, direct, c, path);
            return;
        }
        for (var i = 1; i < c; i++)
        {
            var y = start.Y + dy * i / (c - 1);
            var x = end.X * (y - start.Y) / (end.Y - start.Y) + start.X * (y - end.Y) / (start.Y - end.Y) + k * (y - start.Y) * (y - end.Y) * direct;
            path.Add(new Vector3(x, y, 0f));
        }
    }

    /// <summary>A level shot: along the chord, with the same bulge measured across it.</summary>
    static void Level(Vector3 start, Vector3 end, float k, int direct, int c, List<Vector3> path)
    {
        var d = new Vector2(end.X - start.X, end.Y - start.Y);
        var len = d.Length();
        // Across the chord, on the side the steep formula bends to for a shot straight up.
        var across = len > 0f ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
        for (var i = 1; i < c; i++)
        {
            var t = i / (float)(c - 1);
            var bulge = -k * len * len * t * (1f - t) * direct;
            var p = new Vector2(start.X, start.Y) + d * t + across * bulge;
            path.Add(new Vector3(p.X, p.Y, 0f));
        }
    }
}
