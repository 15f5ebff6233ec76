using Engine;

namespace Game.battle;

/// <summary>A plain visual effect: plays its animation once when shown and goes back to the pool after time seconds of game time.</summary>
public sealed class DeleteEffectSelf : EffectBase
{
    public float time = 0.6f;
    float elapsed;
    FigureAnimation? ani;

    protected override void Awake() => ani = GetComponent<FigureAnimation>();

    protected override void OnEnable()
    {
        StartAnimation(ani, time);
        elapsed = 0f;
        stepping = true;
    }

    protected override void Step(float dt)
    {
        elapsed += dt;
        if (elapsed >= time)
            ReturnToPool();
    }
}

/// <summary>
/// A visual that others place and take away (the level-up light, the stun stars): plays its
/// animation when shown, once or looping.
/// </summary>
public sealed class PlayOnEnable : Behaviour
{
    public bool loop;
    public float life = 0.5f;
    FigureAnimation? ani;

    protected override void Awake() => ani = GetComponent<FigureAnimation>();

    protected override void OnEnable()
    {
        if (ani == null)
            return;
        ani.ClearState();
        if (ani.SetAnimation(0, FigureClips.Animation, loop) && !loop && life > 0f)
            ani.timeScale = ani.Clips[FigureClips.Animation].duration / life;
    }
}
