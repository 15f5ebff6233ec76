using System.Numerics;
using Engine;
using Game.battle;

namespace Game.Tests.battle.effects;

/// <summary>A stand-in fighter: a scene object at a place, hit a little above its feet.</summary>
sealed class StandIn : IEffectFighter
{
    public StandIn(string name, float x, float y)
    {
        gameObject = new GameObject(name);
        gameObject.transform.position = new Vector3(x, y, 0);
    }

    public GameObject gameObject { get; }
    public Vector3 Position => gameObject.transform.position;
    public Vector3 BeAtkPoint => Position + new Vector3(0, 0.5f, 0);
    public IEffectFighter EffectSelf => this;
    public override string ToString() => gameObject.name;
}

/// <summary>Records every hit; fighters in <see cref="gone"/> are no longer live fighters of the scene.</summary>
sealed class Hits : IEffectHitHandler
{
    public readonly List<(IEffectFighter atk, IEffectFighter target, int skill, int frame)> got = new();
    public readonly HashSet<IEffectFighter> gone = new();
    public bool IsLive(IEffectFighter target) => !gone.Contains(target);
    public void Hit(IEffectFighter atk, IEffectFighter target, int skillid) => got.Add((atk, target, skillid, GameWorld.Current.Time.frameCount));
    public string Targets => string.Join(",", got.Select(static h => h.target.ToString()));
}

/// <summary>A world with the battle's look registered.</summary>
sealed class FxWorld : IDisposable
{
    public readonly TestWorld w = new();
    public readonly Hits hits = new();

    public FxWorld()
    {
        w.World.MakeCurrent();
        BattleLook.Register(w.World);
    }

    public IBattleVisuals Visuals => BattleVisuals.Current;

    /// <summary>Live effect objects of a component kind.</summary>
    public List<T> Live<T>() where T : Component =>
        w.World.Scenes.ActiveScene.GetRootGameObjects().SelectMany(static g => g.GetComponentsInChildren<T>()).ToList();

    public void Dispose() => w.Dispose();
}
