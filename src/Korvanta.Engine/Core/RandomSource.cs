namespace Korvanta.Engine;

/// <summary>The world's random numbers; seeded so headless runs repeat exactly.</summary>
public sealed class RandomSource
{
    /// <summary>The seed every world starts with, so tests and scripted runs repeat exactly.</summary>
    public const int FixedSeed = 12345;

    Random random;
    public RandomSource(int seed) => random = new Random(seed);
    public void Reseed(int seed) => random = new Random(seed);
    /// <summary>An integer from min (inclusive) to max (exclusive).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
    /// <summary>A float from min to max (both inclusive in practice).</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
    public float Value => (float)random.NextDouble();
}
