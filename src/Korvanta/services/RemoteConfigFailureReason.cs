namespace Korvanta;

/// <summary>Why the last fetch of the remote configuration failed.</summary>
public enum RemoteConfigFailureReason
{
    /// <summary>No failure to tell of.</summary>
    Invalid,
    /// <summary>The server asked to be left alone for a while (HTTP 429).</summary>
    Throttled,
    /// <summary>The server could not be reached, answered with an error, or sent no usable document.</summary>
    Error,
}
