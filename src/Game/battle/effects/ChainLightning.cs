using Engine;

namespace Game.battle;

/// <summary>
/// One segment of a chain: a jagged line from the fighter struck before (at first the attacker)
/// to the first target still to be struck. At its hit time it strikes that target for the
/// attacker and, while targets remain, hands the shared list on to a new segment starting at
/// the struck fighter. A segment lives longer the more targets its list held, so the chain
/// stays in sight until about the same moment; when the list's first target is no longer a live
/// fighter, every segment still showing ends and the chain stops there.
/// </summary>
public sealed class ChainLightning : LineEffectBase
{
    /// <summary>The attacker; every hit of the chain counts as its.</summary>
    public IEffectFighter? atk_traget;
    /// <summary>The targets still to be struck, first = this segment's; shared by the segments.</summary>
    public ChainTargets? endobjs;
    /// <summary>This segment's life, in seconds.</summary>
    public float lasttimeall;

    public void Atk(IEffectFighter attacker, IEffectFighter start, ChainTargets ends, int skillid, IEffectHitHandler? hit)
    {
        this.hit = hit;
        atk_traget = attacker;
        startobj = start;
        endobjs = ends;
        ends.Retain();
        endobj = ends.Count > 0 ? ends[0] : null;
        this.skillid = skillid;
        lasttimeall = lasttime * (ends.Count + 1);
        Begin();
    }

    protected override void Step(float dt)
    {
        var list = endobjs!;
        if (list.Count == 0 || !EffectTargets.IsLive(hit, list[0]))
        {
            ReturnToPool();
            return;
        }
        timer += dt;
        if (timer < lasttimeall)
            SetPosition();
        try
        {
            if (timer > atktime && !isatkover)
            {
                isatkover = true;
                var struck = list[0];
                EffectTargets.Hit(hit, atk_traget, struck, skillid);
                if (list.Count >= 2 && atk_traget != null)
                {
                    list.RemoveFirst();
                    Jump(gameObject.name, atk_traget, struck, list, skillid, hit);
                }
            }
        }
        finally
        {
            if (timer > lasttimeall)
                ReturnToPool();
        }
    }

    /// <summary>Starts the next segment from the same template.</summary>
    static void Jump(string path, IEffectFighter attacker, IEffectFighter from, ChainTargets list, int skillid, IEffectHitHandler? hit) =>
        BattleEffects.TakeOrMake(path)?.GetComponent<ChainLightning>()?.Atk(attacker, from, list, skillid, hit);

    protected override void OnDisable()
    {
        base.OnDisable();
        atk_traget = null;
        var list = endobjs;
        endobjs = null;
        list?.Release();
    }
}
