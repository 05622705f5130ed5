using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The world's unscaled game time: it keeps going when a level slows or stops time, and on the
/// headless fixed step it is exact (frames times 1/60 s), so runs repeat.
/// </summary>
public sealed class UnscaledGameClock(GameTime time) : IClock
{
    public double Now => time.UnscaledNow;
}
