namespace Game.art;

/// <summary>Smooth one-dimensional value noise for ridges and mist, fixed by a seed.</summary>
public static class Noise
{
    static float Lattice(int i, uint seed)
    {
        var h = (uint)i * 0x27d4eb2du ^ seed;
        h ^= h >> 15;
        h *= 0x85ebca6bu;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0xFFFFFF * 2f - 1f;
    }

    /// <summary>-1 to 1, smooth in x, one feature per unit.</summary>
    public static float Value(float x, uint seed)
    {
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var t = f * f * (3 - 2 * f);
        return Lattice(i, seed) + (Lattice(i + 1, seed) - Lattice(i, seed)) * t;
    }

    /// <summary>Several octaves of value noise, each half as strong and twice as fine; about -1 to 1.</summary>
    public static float Fbm(float x, uint seed, int octaves = 4)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, seed + (uint)o * 1013u) * amp;
            norm += amp;
            x *= 2.03f;
            amp *= 0.5f;
        }
        return sum / norm;
    }
}
