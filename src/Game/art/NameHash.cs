namespace Game.art;

/// <summary>
/// A hash of a picture name that stays the same in every process and on every machine
/// (string.GetHashCode is randomised per process), so an icon looks the same on each run.
/// </summary>
public static class NameHash
{
    /// <summary>FNV-1a over the UTF-16 units, then a finaliser so near names spread widely.</summary>
    public static uint Of(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name)
        {
            h ^= ch;
            h *= 16777619u;
        }
        h ^= h >> 16;
        h *= 0x7feb352du;
        h ^= h >> 15;
        h *= 0x846ca68bu;
        h ^= h >> 16;
        return h;
    }

    // Hues that sit well with ink and gold: cinnabar, amber, gold, jade, teal, azure, indigo,
    // violet, plum. Muddy yellow-greens are left out.
    static readonly float[] hues = [352, 14, 32, 44, 128, 156, 178, 198, 216, 234, 256, 280, 304, 328];

    /// <summary>A hue in degrees from the name: one of the game's hues, nudged a little, so every name differs.</summary>
    public static float Hue(string name)
    {
        var h = Of(name);
        var t = (h >> 8) * (1f / (1 << 24)) * hues.Length;
        var i = (int)t;
        var jitter = (t - i - 0.5f) * 18f;
        return (hues[i] + jitter + 360f) % 360f;
    }

    /// <summary>A choice among count variants, independent of the hue.</summary>
    public static int Pick(string name, int count) => (int)((Of(name) * 0x9E3779B1u >> 8) % (uint)count);
}

/// <summary>A small seeded random source for shapes (mountain ridges, sparkles); the same seed draws the same picture.</summary>
public struct ArtRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        // xorshift32: tiny and fixed forever, unlike library generators.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / (1 << 24));

    public float Range(float min, float max) => min + (max - min) * Next();
}
