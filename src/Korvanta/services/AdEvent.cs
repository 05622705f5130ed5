namespace Korvanta;

/// <summary>
/// One event of the ad simulator, raised on its worker thread. Depending on the kind it carries the
/// placement (rewarded clicks and rewards), an error (failures), the availability flag or the
/// impression.
/// </summary>
public sealed record AdEvent(AdEventKind Kind, string? Placement = null, string? Error = null, bool Available = false, AdImpression? Impression = null);
