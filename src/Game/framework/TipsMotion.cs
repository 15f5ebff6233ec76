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
}
