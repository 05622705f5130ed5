namespace Korvanta;

/// <summary>How the ad simulator fills requests: every request (On), none (NoFill), or no ads at all (Off).</summary>
public enum AdFill { On, NoFill, Off }
