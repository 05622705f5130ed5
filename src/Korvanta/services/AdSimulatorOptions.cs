namespace Korvanta;

/// <summary>
/// How the local ad simulator behaves. The executable puts one into the world's services before
/// the game scene loads (<c>--ads on|nofill|off</c>); without one the simulator fills every request
/// with desktop-like delays.
/// </summary>
public sealed class AdSimulatorOptions
{
    public AdFill Fill { get; init; } = AdFill.On;

    /// <summary>How long loading an interstitial or a banner takes, in real time.</summary>
    public TimeSpan LoadTime { get; init; } = TimeSpan.FromSeconds(0.8);

    /// <summary>How long every other event takes to come back from the worker, in real time.</summary>
    public TimeSpan EventLatency { get; init; } = TimeSpan.FromMilliseconds(60);

    /// <summary>Length of the rewarded "video", in seconds of unscaled game time.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>Seconds of unscaled game time before an interstitial can be closed.</summary>
    public double InterstitialCloseDelay { get; init; } = 3;

    /// <summary>
    /// Each frame, wait for the worker to deliver what it has been given before going on. With zero
    /// delays this makes headless runs repeat exactly while the events still come from another thread.
    /// </summary>
    public bool SettleEachFrame { get; init; }

    public string InterstitialUnit { get; init; } = GlobalVariable.interadmob;
    public string RewardedUnit { get; init; } = GlobalVariable.rewardedvideo;
    public string BannerUnit { get; init; } = GlobalVariable.banneradmob;

    /// <summary>Options for a run: realistic delays in a window; instant, frame-settled delivery headless.</summary>
    public static AdSimulatorOptions ForRun(AdFill fill, bool headless) => headless
        ? new AdSimulatorOptions { Fill = fill, LoadTime = TimeSpan.Zero, EventLatency = TimeSpan.Zero, SettleEachFrame = true }
        : new AdSimulatorOptions { Fill = fill };

    /// <summary>Reads the value of --ads: "on", "nofill" or "off".</summary>
    public static bool TryParseFill(string? text, out AdFill fill)
    {
        switch (text)
        {
            case "on": fill = AdFill.On; return true;
            case "nofill": fill = AdFill.NoFill; return true;
            case "off": fill = AdFill.Off; return true;
            default: fill = AdFill.On; return false;
        }
    }
}
