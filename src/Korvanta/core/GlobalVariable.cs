namespace Korvanta;

/// <summary>Advertising settings of the run; not stored.</summary>
public static class GlobalVariable
{
    // Ad unit ids. These name the units of the local ad simulator; a deployment against a real
    // ad network puts its own ids here.
    public static string interadmob = "local-interstitial";
    public static string rewardedvideo = "local-rewarded";
    public static string banneradmob = "local-banner";

    /// <summary>Least seconds between two interstitials; the remote "adduration" value replaces it.</summary>
    public static float timerad = 15f;
}
