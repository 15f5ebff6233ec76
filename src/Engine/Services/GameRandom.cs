namespace Engine;

/// <summary>The world's random source; a fixed seed gives the same rolls.</summary>
public sealed class GameRandom(int seed)
{
    System.Random rng = new(seed);

    public void Reseed(int seed) => rng = new System.Random(seed);

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A uniform float in [0, 1).</summary>
    public float value => (float)rng.NextDouble();

    public double NextDouble() => rng.NextDouble();
}
