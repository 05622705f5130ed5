namespace Korvanta;

/// <summary>A push messaging request the service refused, with the reason's code.</summary>
public sealed class PushMessagingException : Exception
{
    public PushMessagingError ErrorCode { get; }

    public PushMessagingException(PushMessagingError errorCode, string message) : base(message) => ErrorCode = errorCode;
}
