using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// The clips every figure knows. Fighters: "idle" (a slow breath, looping), "atk" (a lunge
/// towards the way it faces), "hit" (a flinch with a flash), "die" (a fall that fades out).
/// Effects: "animation" (a burst that swells, flashes and fades), which hit shows, whole-scene
/// effects and timed visuals play once on track 0.
/// </summary>
public static class FigureClips
{
    public const string Idle = "idle";
    public const string Atk = "atk";
    public const string Hit = "hit";
    public const string Die = "die";
    public const string Animation = "animation";

    static FigurePose P(float x = 0, float y = 0, float scale = 1, float rot = 0, float flash = 0, float alpha = 1, float dim = 1) =>
        new(new Vector2(x, y), scale, rot, new Color(dim, dim, dim, alpha), flash);

    static FigureKey K(float t, in FigurePose pose) => new(t, pose);

    /// <summary>The fighter clips, shared by every body (clips hold no state).</summary>
    public static readonly IReadOnlyDictionary<string, FigureClip> Fighter = new Dictionary<string, FigureClip>(StringComparer.Ordinal)
    {
        [Idle] = new(Idle, K(0, P()), K(0.8f, P(y: 0.03f, scale: 1.015f)), K(1.6f, P())),
        [Atk] = new(Atk, K(0, P()), K(0.1f, P(x: -0.08f, rot: -6)), K(0.2f, P(x: 0.28f, rot: 10, flash: 0.25f)), K(0.42f, P())),
        [Hit] = new(Hit, K(0, P()), K(0.05f, P(x: -0.1f, rot: -8, flash: 0.8f)), K(0.13f, P(x: 0.05f, flash: 0.35f)), K(0.3f, P())),
        [Die] = new(Die, K(0, P(flash: 0.6f)), K(0.2f, P(x: -0.1f, rot: -25, dim: 0.7f)), K(0.6f, P(x: -0.2f, y: -0.1f, rot: -80, alpha: 0, dim: 0.4f))),
    };

    /// <summary>The effect clip: a burst that swells, flashes and fades.</summary>
    public static readonly IReadOnlyDictionary<string, FigureClip> Effect = new Dictionary<string, FigureClip>(StringComparer.Ordinal)
    {
        [Animation] = new(Animation, K(0, P(scale: 0.35f, alpha: 0.2f, flash: 1)), K(0.12f, P(scale: 1.1f, flash: 0.6f)), K(0.3f, P(scale: 1f, rot: 15)), K(0.6f, P(scale: 1.15f, rot: 30, alpha: 0))),
    };

    /// <summary>The looping effect clip (visuals that stay until taken away): a slow bob and pulse.</summary>
    public static readonly IReadOnlyDictionary<string, FigureClip> EffectLoop = new Dictionary<string, FigureClip>(StringComparer.Ordinal)
    {
        [Animation] = new(Animation, K(0, P()), K(0.5f, P(y: 0.04f, scale: 1.12f, alpha: 0.75f)), K(1f, P())),
    };
}
