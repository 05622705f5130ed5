using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvanta.Tests;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a port of the system's choosing, for the tests'
/// downloads. Each path answers one way: some bytes, an error status, a body cut off half way, an
/// answer that comes too late, a body larger than it should be. Every connection is closed after
/// one answer. It stops when disposed, and by itself after two minutes.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    const int MaxRequestBytes = 16 * 1024;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new(TimeSpan.FromMinutes(2));
    readonly ConcurrentDictionary<string, Func<Stream, CancellationToken, Task>> routes = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);
    int answering, peak;

    public LoopbackHttpServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAsync();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The most requests that were being answered at one moment.</summary>
    public int PeakAnswering => Volatile.Read(ref peak);

    /// <summary>How many requests reached a path.</summary>
    public int Hits(string path) => hits.GetValueOrDefault(path);

    public void Serve(string path, byte[] body, string contentType = "application/octet-stream") =>
        routes[path] = (s, t) => Answer(s, 200, "OK", body, t, ("Content-Type", contentType));

    public void ServeText(string path, string text, string contentType = "application/json") => Serve(path, Encoding.UTF8.GetBytes(text), contentType);

    public void Status(string path, int status, string reason, params (string Name, string Value)[] headers) =>
        routes[path] = (s, t) => Answer(s, status, reason, Encoding.UTF8.GetBytes(reason), t, headers);

    /// <summary>Announces the whole body, sends part of it and hangs up.</summary>
    public void CloseMidBody(string path, byte[] body, int sent) => routes[path] = async (s, t) =>
    {
        await WriteHead(s, 200, "OK", body.Length, t);
        await s.WriteAsync(body.AsMemory(0, sent), t);
        await s.FlushAsync(t);
    };

    /// <summary>Says nothing for a while, then answers.</summary>
    public void Slow(string path, TimeSpan wait, byte[] body) => routes[path] = async (s, t) =>
    {
        await Task.Delay(wait, t);
        await Answer(s, 200, "OK", body, t);
    };

    /// <summary>Sends a body of this many bytes in chunks, without announcing its length.</summary>
    public void Chunked(string path, int length) => routes[path] = async (s, t) =>
    {
        await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"), t);
        var chunk = new byte[16 * 1024];
        for (int left = length; left > 0; left -= chunk.Length)
        {
            int n = Math.Min(left, chunk.Length);
            await s.WriteAsync(Encoding.ASCII.GetBytes($"{n:X}\r\n"), t);
            await s.WriteAsync(chunk.AsMemory(0, n), t);
            await s.WriteAsync("\r\n"u8.ToArray(), t);
        }
        await s.WriteAsync("0\r\n\r\n"u8.ToArray(), t);
    };

    async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = HandleAsync(client);
        }
    }

    async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPathAsync(stream);
                if (path is null) return;
                hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                int now = Interlocked.Increment(ref answering);
                for (int seen = peak; now > seen; seen = peak) Interlocked.CompareExchange(ref peak, now, seen);
                try
                {
                    if (routes.TryGetValue(path, out var route)) await route(stream, stop.Token);
                    else await Answer(stream, 404, "Not Found", "Not Found"u8.ToArray(), stop.Token);
                }
                finally { Interlocked.Decrement(ref answering); }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away, or the server is stopping.
            }
        }
    }

    /// <summary>The path of a GET request line, read with its headers; null for anything else.</summary>
    static async Task<string?> ReadPathAsync(Stream stream)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[MaxRequestBytes];
        int length = 0;
        while (length < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(length), timeout.Token);
            if (n == 0) return null;
            length += n;
            var head = Encoding.ASCII.GetString(buffer, 0, length);
            if (!head.Contains("\r\n\r\n", StringComparison.Ordinal)) continue;
            var parts = head[..head.IndexOf('\r')].Split(' ');
            return parts.Length == 3 && parts[0] == "GET" ? parts[1] : null;
        }
        return null;
    }

    static async Task Answer(Stream s, int status, string reason, byte[] body, CancellationToken t, params (string Name, string Value)[] headers)
    {
        await WriteHead(s, status, reason, body.Length, t, headers);
        await s.WriteAsync(body, t);
        await s.FlushAsync(t);
    }

    static Task WriteHead(Stream s, int status, string reason, long length, CancellationToken t, params (string Name, string Value)[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {reason}\r\nContent-Length: {length}\r\nConnection: close\r\n");
        foreach (var (name, value) in headers) head.Append(name).Append(": ").Append(value).Append("\r\n");
        head.Append("\r\n");
        return s.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), t).AsTask();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
