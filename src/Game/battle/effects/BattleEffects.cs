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
    /// An effect object for a template path: one waiting in the pool, else a new one made at
    /// once and named by its path (its pool key); null when the template does not exist.
    /// </summary>
    public static GameObject? TakeOrMake(string path)
    {
        if (PoolMgr.GetInstance().poolDic.TryGetValue(path, out var data) && data.GetObj() is { } waiting)
            return waiting;
        if (GameWorld.Current.Resources.GetTemplate(path) is not { } template)
            return null;
        var made = template.Instantiate();
        made.name = path;
        return made;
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
