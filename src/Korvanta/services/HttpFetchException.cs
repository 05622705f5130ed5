using System.Net;

namespace Korvanta;

/// <summary>A GET that did not bring the whole body; the message says why in a few words.</summary>
public sealed class HttpFetchException : Exception
{
    /// <summary>The server's status when it answered with an error, else null.</summary>
    public HttpStatusCode? Status { get; }
    /// <summary>How long the server asked to be left alone (429 and 503 answers), if it said.</summary>
    public TimeSpan? RetryAfter { get; }

    public HttpFetchException(string message, HttpStatusCode? status = null, TimeSpan? retryAfter = null, Exception? inner = null)
        : base(message, inner)
    {
        Status = status;
        RetryAfter = retryAfter;
    }
}
