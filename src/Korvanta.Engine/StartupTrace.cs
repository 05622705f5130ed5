using System.Diagnostics;

namespace Korvanta.Engine;

/// <summary>
/// With KORVANTA_STARTUP_TRACE=1, prints on stderr how long after the process started each step of
/// start-up ended: where the time goes, without a profiler.
/// </summary>
public static class StartupTrace
{
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable("KORVANTA_STARTUP_TRACE") == "1";

    public static void Mark(string step)
    {
        if (!Enabled) return;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"[{since.TotalMilliseconds,6:F0} ms] {step}");
    }
}
