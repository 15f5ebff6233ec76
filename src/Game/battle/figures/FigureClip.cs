using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// Where a figure stands at one moment of a clip, relative to its rest: an offset in world units
/// (x towards the way it faces), a scale, a rotation in degrees (positive leans forward), a
/// tint multiplied into its colour and a flash (0 to 1) of light laid over it.
/// </summary>
public readonly record struct FigurePose(Vector2 offset, float scale, float rotation, Color tint, float flash)
{
    public static readonly FigurePose Rest = new(Vector2.Zero, 1f, 0f, Color.white, 0f);

    public static FigurePose Lerp(in FigurePose a, in FigurePose b, float t) => new(
        Vector2.Lerp(a.offset, b.offset, t),
        a.scale + (b.scale - a.scale) * t,
        a.rotation + (b.rotation - a.rotation) * t,
        Color.Lerp(a.tint, b.tint, t),
        a.flash + (b.flash - a.flash) * t);
}

/// <summary>A pose at a time (seconds from the clip's start).</summary>
public readonly record struct FigureKey(float time, FigurePose pose);

/// <summary>
/// A named clip of keyed motion: poses at times, eased between neighbours. The clip lasts until
/// its last key; a looping clip starts over from its first key.
/// </summary>
public sealed class FigureClip
{
    readonly FigureKey[] keys;

    public FigureClip(string name, params FigureKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a clip needs at least one key", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].time < keys[i - 1].time)
                throw new ArgumentException($"clip {name}: keys out of time order", nameof(keys));
        this.name = name;
        this.keys = keys;
    }

    public string name { get; }
    public float duration => keys[^1].time;

    /// <summary>The pose at time t (clamped to the clip), smoothly eased between keys.</summary>
    public FigurePose Sample(float t)
    {
        if (t <= keys[0].time)
            return keys[0].pose;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t > b.time)
                continue;
            var a = keys[i - 1];
            var span = b.time - a.time;
            var u = span <= 0f ? 1f : (t - a.time) / span;
            return FigurePose.Lerp(a.pose, b.pose, u * u * (3f - 2f * u));
        }
        return keys[^1].pose;
    }
}
