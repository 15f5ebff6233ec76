using Engine;

namespace Game.battle;

/// <summary>
/// What the attack effects share: a frame step that runs from the effect's start (its Atk)
/// until the object is disabled, and the way back to the pool.
/// </summary>
public abstract class EffectBase : Behaviour
{
    /// <summary>Whether the frame step runs (set by Atk, cleared when disabled).</summary>
    protected bool stepping;

    /// <summary>Where this effect's hits go (given with its launch).</summary>
    public IEffectHitHandler? hit;

    protected override void Update()
    {
        if (stepping)
            Step(world.Time.deltaTime);
    }

    /// <summary>One frame of the effect; dt in seconds.</summary>
    protected abstract void Step(float dt);

    protected override void OnDisable()
    {
        stepping = false;
        hit = null;
    }

    /// <summary>Ends the effect: back to the pool under its own name.</summary>
    protected void ReturnToPool()
    {
        stepping = false;
        if (gameObject.activeSelf)
            BattleEffects.Return(gameObject);
    }

    /// <summary>Plays the effect's own animation from its start on track 0, once; its length follows the effect's life.</summary>
    protected static void StartAnimation(FigureAnimation? ani, float life)
    {
        if (ani == null)
            return;
        ani.ClearState();
        if (!ani.SetAnimation(0, FigureClips.Animation, false))
            return;
        var d = ani.Clips[FigureClips.Animation].duration;
        ani.timeScale = life > 0f && d > 0f ? d / life : 1f;
    }
}
