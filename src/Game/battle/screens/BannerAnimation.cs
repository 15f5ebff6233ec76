using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.battle;

/// <summary>
/// The motion of a banner: it pops in (from a little larger, fading in), holds, and fades out over
/// its length, played at a speed. The end step runs once when the motion is over.
/// </summary>
public sealed class BannerAnimation : Behaviour
{
    /// <summary>Seconds the motion lasts at speed 1.</summary>
    public float length = 1f;

    public CanvasGroup? group;

    /// <summary>The part that grows and shrinks (the banner's band).</summary>
    public Transform? band;

    public string state { get; private set; } = "";
    public float speed { get; private set; } = 1f;
    public float time { get; private set; }
    public bool playing { get; private set; }

    /// <summary>Runs once when the motion is over.</summary>
    public Action? ended;

    public void Play(string stateName, float playSpeed = 1f)
    {
        state = stateName;
        speed = playSpeed;
        time = 0;
        playing = true;
        Show(0);
    }

    protected override void Update()
    {
        if (!playing)
            return;
        time += world.Time.deltaTime * speed;
        var t = length > 0 ? Math.Clamp(time / length, 0, 1) : 1;
        Show(t);
        if (t < 1)
            return;
        playing = false;
        ended?.Invoke();
    }

    /// <summary>The look at a point of the motion (0 to 1).</summary>
    void Show(float t)
    {
        const float fadeIn = 0.15f, fadeOut = 0.8f;
        var alpha = t < fadeIn ? t / fadeIn : t > fadeOut ? (1 - t) / (1 - fadeOut) : 1;
        if (group != null)
            group.alpha = Math.Clamp(alpha, 0, 1);
        if (band != null)
        {
            var s = t < fadeIn ? 1.25f - 0.25f * (t / fadeIn) : 1f;
            band.localScale = new Vector3(s, s, 1);
        }
    }
}
