using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// A jagged line by midpoint displacement: each segment is split at its midpoint, moved by a
/// random offset of up to jitter on each axis, and both halves are split again with half the
/// displacement until it falls below detail. The segments' start points are appended in order;
/// the caller appends the end point.
/// </summary>
public static class LineJags
{
    public static void CollectLinPos(Vector3 start, Vector3 end, float displace, float detail, float jitter, GameRandom random, List<Vector3> into)
    {
        // A detail of zero or less would never stop splitting.
        if (displace < detail || detail <= 0f)
        {
            into.Add(start);
            return;
        }
        var mid = (start + end) * 0.5f + new Vector3(random.Range(-jitter, jitter), random.Range(-jitter, jitter), random.Range(-jitter, jitter));
        CollectLinPos(start, mid, displace * 0.5f, detail, jitter, random, into);
        CollectLinPos(mid, end, displace * 0.5f, detail, jitter, random, into);
    }

    /// <summary>Gives the line its points (x and y; lines lie in the battle plane).</summary>
    public static void Show(List<Vector3> points, LineRenderer line)
    {
        line.positionCount = points.Count;
        for (var i = 0; i < points.Count; i++)
            line.SetPosition(i, new Vector2(points[i].X, points[i].Y));
    }
}
