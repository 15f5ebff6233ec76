using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>The shared motion sums of the floating tips.</summary>
public static class TipsMotion
{
    /// <summary>The share of a tip's life over which it fades out at the end.</summary>
    public const float FadeShare = 0.4f;

    /// <summary>Opacity of a tip time seconds into a life of total seconds: 1, then down to 0 over its last part.</summary>
    public static float FadeOut(float time, float total)
    {
        if (total <= 0)
            return 1;
        return Math.Clamp((total - time) / (total * FadeShare), 0f, 1f);
    }

    /// <summary>
    /// One frame of a rising tip: its clock runs on by the frame's time, it lifts by
    /// moveSpeed and its group fades over the last part of its life.
    /// </summary>
    public static void Rise(Behaviour tip, ref float time, float moveSpeed, float life, CanvasGroup? group)
    {
        time += tip.world.Time.deltaTime;
        tip.transform.position += new Vector3(0, moveSpeed, 0);
        if (group != null)
            group.alpha = FadeOut(time, life);
    }

    /// <summary>Gives a tip back to the pool once its life is over.</summary>
    public static void PoolWhenDone(Behaviour tip, float time, float life)
    {
        if (time > life)
            PoolMgr.GetInstance().PushObj(tip.gameObject.name, tip.gameObject);
    }
}
