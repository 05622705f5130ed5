using System.Net.Http.Headers;

namespace Korvanta;

/// <summary>
/// The game's GET requests (the remote configuration, preview videos): the platform's HTTP client
/// with its standard certificate checks, a time limit on the whole request and a cap on the body,
/// counted as it arrives. Any failure is an <see cref="HttpFetchException"/>.
/// </summary>
public static class HttpFetch
{
    static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,     // the limit below covers the body too
    };

    /// <summary>Writes the body of a successful answer to the target and returns its length.</summary>
    public static async Task<long> GetAsync(Uri address, Stream target, long maxBytes, TimeSpan timeout, CancellationToken cancel = default)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new HttpFetchException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd(), response.StatusCode, RetryAfter(response.Headers));
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                throw new HttpFetchException($"the body of {Size(announced)} is over the limit of {Size(maxBytes)}");
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var buffer = new byte[64 * 1024];
            long total = 0;
            int n;
            while ((n = await body.ReadAsync(buffer, limit.Token).ConfigureAwait(false)) > 0)
            {
                total += n;
                if (total > maxBytes) throw new HttpFetchException($"the body is over the limit of {Size(maxBytes)}");
                await target.WriteAsync(buffer.AsMemory(0, n), limit.Token).ConfigureAwait(false);
            }
            return total;
        }
        catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
        {
            throw new HttpFetchException($"no complete answer within {timeout.TotalSeconds:0.###} s", inner: e);
        }
        catch (HttpRequestException e)
        {
            throw new HttpFetchException(e.Message, e.StatusCode, inner: e);
        }
        catch (HttpIOException e)
        {
            throw new HttpFetchException("the connection broke before the whole body came: " + e.Message, inner: e);
        }
    }

    static TimeSpan? RetryAfter(HttpResponseHeaders headers) => headers.RetryAfter switch
    {
        { Delta: { } delta } => delta,
        { Date: { } date } => date - DateTimeOffset.UtcNow,
        _ => null,
    };

    static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.#} MB" : bytes >= 1024 ? $"{bytes / 1024.0:0.#} KB" : $"{bytes} bytes";
}
