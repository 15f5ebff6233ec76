using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// A fighter as the attack effects and the fighter bodies see it. Every fighter component
/// (`CreatureControl` and its subclasses) is one.
/// </summary>
public interface IEffectFighter
{
    /// <summary>The fighter's scene object (its body and anchors are children of it).</summary>
    GameObject gameObject { get; }

    /// <summary>World position of the fighter: where its projectiles and lines start.</summary>
    Vector3 Position { get; }

    /// <summary>World position of its `BeAtkPos` anchor: where hits, projectiles and control visuals land.</summary>
    Vector3 BeAtkPoint { get; }

    /// <summary>The fighter it acts for (`target_self`; a skill slot acts for the player); itself when it has none.</summary>
    IEffectFighter EffectSelf { get; }
}

/// <summary>
/// The battle side of an attack effect: passed with every launch, so an effect needs nothing
/// else of the battle code. One object serves every effect (no allocation per launch).
/// </summary>
public interface IEffectHitHandler
{
    /// <summary>True while <paramref name="target"/> is a live fighter of the scene (line and chain effects end early when it is not).</summary>
    bool IsLive(IEffectFighter target);

    /// <summary>Resolves one hit of <paramref name="skillid"/> by <paramref name="atk"/> on <paramref name="target"/> (the combat resolution).</summary>
    void Hit(IEffectFighter atk, IEffectFighter target, int skillid);
}

/// <summary>
/// What the fighters ask of the battle's visuals: the figures' named animation clips and the
/// attack effects of each delivery kind. One per game world (<see cref="BattleVisuals"/>);
/// until the visuals register, a quiet stand-in serves so that fights run without any look:
/// clips end at once and every effect hits at once.
/// </summary>
public interface IBattleVisuals
{
    /// <summary>
    /// Clears the state of the fighter's body and plays the clip named <paramref name="clip"/>
    /// ("idle", "atk", "hit", "die" ...) on track 0 without looping; calls
    /// <paramref name="onEnd"/> (when given) once the clip has ended. A fighter without a body,
    /// or a body without that clip, calls it at once.
    /// </summary>
    void PlayAnimation(IEffectFighter fighter, string clip, Action? onEnd);

    /// <summary>
    /// `BulletAtk`: one projectile of template "Prefab/Effect/" + <paramref name="prefabRes"/>
    /// from <paramref name="start"/> along its bent path to <paramref name="end"/>'s
    /// `BeAtkPoint`; when the path is used up it calls <c>hit.Hit(start, end, skillid)</c>,
    /// also when the target died in flight (but not when its object went back to the pool),
    /// and returns to the pool.
    /// </summary>
    void BulletAtk(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit);

    /// <summary>
    /// `LineSkill`: one jagged line from <paramref name="start"/> to <paramref name="end"/>,
    /// redrawn every frame of its life; once its hit time has passed it calls
    /// <c>hit.Hit(start, end, skillid)</c> only when <paramref name="skillid"/> is not 0
    /// (skill id 0: an extra line, drawn only). It ends at once, without a hit, as soon as
    /// <c>hit.IsLive(end)</c> is false.
    /// </summary>
    void LineSkill(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit);

    /// <summary>
    /// `HitShow`: one hit animation on <c>end.EffectSelf.BeAtkPoint</c> (or at the scene origin
    /// when its template says so); after its hit time it calls <c>hit.Hit(start, end, skillid)</c>
    /// once, also when the target died meanwhile (not when its object went back to the pool).
    /// </summary>
    void HitShow(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit);

    /// <summary>
    /// `ChainLineSkill`: a line that strikes <paramref name="ends"/> in order, one jump per hit
    /// time, the first link from <paramref name="atk"/>, each next link from the fighter struck
    /// before; every strike calls <c>hit.Hit(atk, target, skillid)</c>. The chain stops when the
    /// fighter a link aims at is no longer live (<c>hit.IsLive</c>). The list belongs to the
    /// caller and may be reused after this call returns: copy what you keep.
    /// </summary>
    void ChainLineSkill(string prefabRes, IEffectFighter atk, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit);

    /// <summary>
    /// `HoleScene`: one whole-scene animation at the scene origin; after its hit time it calls
    /// <c>hit.Hit(start, target, skillid)</c> for every target of <paramref name="ends"/> in
    /// order (skipping those whose object went back to the pool). Copy the list: the caller reuses it.
    /// </summary>
    void HoleScene(string prefabRes, IEffectFighter start, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit);

    /// <summary>
    /// `EffectExtra`: shows the plain effect "Prefab/Effect/" + <paramref name="effectName"/>
    /// at <paramref name="at"/>'s position (where the pool puts it when null); it removes
    /// itself after its time. Nothing is hit.
    /// </summary>
    void EffectExtra(string effectName, IEffectFighter? at);

    /// <summary>
    /// `AddControlShow`: the control visual "Prefab/Effect/" + <paramref name="effectName"/>
    /// (e.g. "buff_xuanyun") parented to <paramref name="fighter"/>'s `BeAtkPos` at local
    /// position 0, scale 1; returns it, or null when there is no visual.
    /// </summary>
    GameObject? AddControlShow(IEffectFighter fighter, string effectName);

    /// <summary>Returns a visual from <see cref="AddControlShow"/> to the pool under its object name.</summary>
    void RemoveControlShow(GameObject visual);
}

/// <summary>The world's battle visuals; the quiet stand-in until <see cref="Register"/>.</summary>
public static class BattleVisuals
{
    public static IBattleVisuals Current => GameWorld.Current.GetSingleton<IBattleVisuals>() ?? NoBattleVisuals.Instance;

    /// <summary>Makes <paramref name="visuals"/> the world's battle visuals (null restores the stand-in).</summary>
    public static void Register(GameWorld world, IBattleVisuals? visuals) => world.SetSingleton(visuals);
}

/// <summary>No look at all: clips end at once, every effect hits at once, no visual exists.</summary>
public sealed class NoBattleVisuals : IBattleVisuals
{
    public static readonly NoBattleVisuals Instance = new();

    public void PlayAnimation(IEffectFighter fighter, string clip, Action? onEnd) => onEnd?.Invoke();

    public void BulletAtk(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit) =>
        hit.Hit(start, end, skillid);

    public void LineSkill(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        if (skillid != 0 && hit.IsLive(end))
            hit.Hit(start, end, skillid);
    }

    public void HitShow(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit) =>
        hit.Hit(start, end, skillid);

    public void ChainLineSkill(string prefabRes, IEffectFighter atk, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit)
    {
        for (var i = 0; i < ends.Count; i++)
        {
            if (!hit.IsLive(ends[i]))
                return;
            hit.Hit(atk, ends[i], skillid);
        }
    }

    public void HoleScene(string prefabRes, IEffectFighter start, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit)
    {
        for (var i = 0; i < ends.Count; i++)
            hit.Hit(start, ends[i], skillid);
    }

    public void EffectExtra(string effectName, IEffectFighter? at) { }

    public GameObject? AddControlShow(IEffectFighter fighter, string effectName) => null;

    public void RemoveControlShow(GameObject visual) { }
}
