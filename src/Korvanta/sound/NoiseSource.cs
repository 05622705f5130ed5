namespace Korvanta;

/// <summary>White noise from a seeded xorshift generator, so a clip sounds the same every run.</summary>
internal struct NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>The next value, evenly spread over 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
