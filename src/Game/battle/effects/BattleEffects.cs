using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The effects' shared state, one per world: the target lists of chains (kept for reuse, so a
/// cast costs no new list once the fight is warm), and the way effects come from and go back
/// to the pool.
/// </summary>
public sealed class BattleEffects : BaseManager<BattleEffects>
{
    readonly Stack<ChainTargets> freeChains = new();

    /// <summary>A chain's target list, filled with targets; the chain's segments share it and give it back when the last ends.</summary>
    public ChainTargets TakeChain(IReadOnlyList<IEffectFighter> targets)
    {
        var chain = freeChains.Count > 0 ? freeChains.Pop() : new ChainTargets();
        chain.items.Clear();
        for (var i = 0; i < targets.Count; i++)
            chain.items.Add(targets[i]);
        chain.users = 0;
        return chain;
    }

    internal void GiveBack(ChainTargets chain)
    {
        chain.items.Clear();
        freeChains.Push(chain);
    }

    /// <summary>
    /// Takes an effect from the pool by path: at once when one waits (no allocation), otherwise
    /// after its template loads on a later frame.
    /// </summary>
    public static void Take(string path, Action<GameObject> arrive)
    {
        var pool = PoolMgr.GetInstance();
        if (pool.poolDic.TryGetValue(path, out var data) && data.GetObj() is { } waiting)
        {
            arrive(waiting);
            return;
        }
        pool.GetObj(path, arrive);
    }

    /// <summary>Takes an effect when one waits in the pool; false when it must be loaded.</summary>
    public static bool TryTakeWaiting(string path, out GameObject obj)
    {
        if (PoolMgr.GetInstance().poolDic.TryGetValue(path, out var data) && data.GetObj() is { } waiting)
        {
            obj = waiting;
            return true;
        }
        obj = null!;
        return false;
    }

    /// <summary>Puts an effect back in the pool under its own name.</summary>
    public static void Return(GameObject obj) => PoolMgr.GetInstance().PushObj(obj.name, obj);
}

/// <summary>The targets a chain still has to strike, first = the next one; shared by the chain's segments.</summary>
public sealed class ChainTargets
{
    internal readonly List<IEffectFighter> items = new();
    internal int users;

    public int Count => items.Count;
    public IEffectFighter this[int index] => items[index];

    internal void RemoveFirst() => items.RemoveAt(0);

    internal void Retain() => users++;

    internal void Release()
    {
        if (--users <= 0)
            BattleEffects.GetInstance().GiveBack(this);
    }
}
