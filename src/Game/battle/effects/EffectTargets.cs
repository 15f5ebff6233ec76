using Engine;

namespace Game.battle;

/// <summary>Helpers about the fighters effects aim at.</summary>
public static class EffectTargets
{
    /// <summary>A fighter still in the scene: its object exists and is active (a pooled fighter is not).</summary>
    public static bool InScene(IEffectFighter? target) =>
        target != null && !target.gameObject.IsNullOrDestroyed() && target.gameObject.activeInHierarchy;

    /// <summary>A live fighter for lines and chains: in the scene, and live by the fight's own account.</summary>
    public static bool IsLive(IEffectHitHandler? hit, IEffectFighter? target) =>
        InScene(target) && (hit == null || hit.IsLive(target!));

    /// <summary>Resolves a hit when there is someone to resolve it.</summary>
    public static void Hit(IEffectHitHandler? hit, IEffectFighter? attacker, IEffectFighter target, int skillid)
    {
        if (hit != null && attacker != null)
            hit.Hit(attacker, target, skillid);
    }
}
