namespace Korvanta;

/// <summary>What a push messaging request failed on.</summary>
public enum PushMessagingError
{
    None,
    InvalidArgument,
    Unavailable,
    Unknown,
}
