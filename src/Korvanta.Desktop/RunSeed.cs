using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// The seed of a run's random numbers. A player's run takes it from the clock, so each start picks
/// its own menu mood, music and popup titles; a scripted run keeps the fixed seed, so its results
/// repeat (the level renderer and the tests never reseed).
/// </summary>
public static class RunSeed
{
    public static int For(CommandLine options, DateTime now)
    {
        if (options.ScriptFile is not null) return RandomSource.FixedSeed;
        long ticks = now.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }
}
