namespace Korvanta;

/// <summary>Seconds since the run started, for the few things that measure real intervals (ad pacing).</summary>
public interface IClock
{
    double Now { get; }
}
