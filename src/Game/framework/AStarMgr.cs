using Engine;

namespace Game.framework;

public enum E_Node_Type
{
    Walk = 0,
    Stop = 1,
}

/// <summary>One grid cell of the path finder.</summary>
public sealed class AStarNode(int x, int y, E_Node_Type type)
{
    public readonly int x = x;
    public readonly int y = y;
    public E_Node_Type type = type;
    /// <summary>Cost from the start.</summary>
    public float g;
    /// <summary>Estimated cost to the end.</summary>
    public float h;
    public float f => g + h;
    public AStarNode? father;
}

/// <summary>
/// A grid path finder: a random grid with one cell in five blocked, searched with open and
/// closed lists in eight directions (no corner cutting). Nothing in the game uses it yet.
/// </summary>
public sealed class AStarMgr : BaseManager<AStarMgr>
{
    const float Straight = 1f;
    const float Diagonal = 1.41421356f;

    public int mapW { get; private set; }
    public int mapH { get; private set; }
    public AStarNode[,] nodes { get; private set; } = new AStarNode[0, 0];
    readonly List<AStarNode> openList = new();
    readonly HashSet<AStarNode> closeList = new();

    /// <summary>Makes a w × h grid; each cell is blocked with a chance of 20 % (the world's random source).</summary>
    public void InitMapInfo(int w, int h)
    {
        var random = GameWorld.Current.Random;
        mapW = w;
        mapH = h;
        nodes = new AStarNode[w, h];
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
                nodes[x, y] = new AStarNode(x, y, random.Range(0, 100) < 20 ? E_Node_Type.Stop : E_Node_Type.Walk);
    }

    /// <summary>The cheapest path from start to end, both included; empty when there is none.</summary>
    public List<AStarNode> FindPath((int x, int y) start, (int x, int y) end)
    {
        if (!Walkable(start.x, start.y) || !Walkable(end.x, end.y))
            return new List<AStarNode>();
        openList.Clear();
        closeList.Clear();
        foreach (var n in nodes)
        {
            n.father = null;
            n.g = float.PositiveInfinity;
            n.h = 0;
        }
        var from = nodes[start.x, start.y];
        var to = nodes[end.x, end.y];
        from.g = 0;
        from.h = Estimate(from, to);
        openList.Add(from);
        while (openList.Count > 0)
        {
            var current = TakeCheapest();
            if (current == to)
                return Trace(to);
            closeList.Add(current);
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0)
                        Visit(current, dx, dy, to);
        }
        return new List<AStarNode>();
    }

    void Visit(AStarNode current, int dx, int dy, AStarNode to)
    {
        int x = current.x + dx, y = current.y + dy;
        if (!Walkable(x, y))
            return;
        // A diagonal step may not squeeze between two blocked cells' corners.
        if (dx != 0 && dy != 0 && (!Walkable(current.x + dx, current.y) || !Walkable(current.x, current.y + dy)))
            return;
        var next = nodes[x, y];
        if (closeList.Contains(next))
            return;
        var g = current.g + (dx != 0 && dy != 0 ? Diagonal : Straight);
        if (g >= next.g)
            return;
        next.g = g;
        next.h = Estimate(next, to);
        next.father = current;
        if (!openList.Contains(next))
            openList.Add(next);
    }

    AStarNode TakeCheapest()
    {
        var best = 0;
        for (var i = 1; i < openList.Count; i++)
            if (openList[i].f < openList[best].f)
                best = i;
        var node = openList[best];
        openList.RemoveAt(best);
        return node;
    }

    bool Walkable(int x, int y) => x >= 0 && y >= 0 && x < mapW && y < mapH && nodes[x, y].type == E_Node_Type.Walk;

    /// <summary>Octile distance: never more than the true cost, so the path found is the cheapest.</summary>
    static float Estimate(AStarNode a, AStarNode b)
    {
        var dx = Math.Abs(a.x - b.x);
        var dy = Math.Abs(a.y - b.y);
        return Straight * Math.Max(dx, dy) + (Diagonal - Straight) * Math.Min(dx, dy);
    }

    static List<AStarNode> Trace(AStarNode end)
    {
        var path = new List<AStarNode>();
        for (var n = end; n != null; n = n.father)
            path.Add(n);
        path.Reverse();
        return path;
    }
}
