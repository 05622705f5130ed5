namespace Korvanta;

/// <summary>What is known of the last fetch: its status, why it failed and, when throttled, until when (UTC).</summary>
public readonly record struct RemoteConfigFetchInfo(
    RemoteConfigFetchStatus LastFetchStatus,
    RemoteConfigFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime);
