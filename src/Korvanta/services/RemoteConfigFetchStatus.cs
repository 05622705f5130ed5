namespace Korvanta;

/// <summary>How the last fetch of the remote configuration went.</summary>
public enum RemoteConfigFetchStatus
{
    Success,
    Failure,
    /// <summary>A fetch is on its way (or none has finished yet).</summary>
    Pending,
}
