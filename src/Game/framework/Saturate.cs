namespace Game.framework;

/// <summary>
/// Float-to-integer conversions of the game: truncate toward zero, saturate at the target
/// range, NaN gives 0. Every conversion of a computed amount goes through here.
/// </summary>
public static class Saturate
{
    public static int ToInt(float v) => ToInt((double)v);

    public static int ToInt(double v)
    {
        if (double.IsNaN(v))
            return 0;
        if (v >= int.MaxValue)
            return int.MaxValue;
        if (v <= int.MinValue)
            return int.MinValue;
        return (int)v;
    }

    public static long ToLong(float v) => ToLong((double)v);

    public static long ToLong(double v)
    {
        if (double.IsNaN(v))
            return 0;
        // 2^63 is exactly representable; anything at or above it saturates.
        if (v >= 9.2233720368547758E18)
            return long.MaxValue;
        if (v <= long.MinValue)
            return long.MinValue;
        return (long)v;
    }

    public static int ToInt(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;
}
