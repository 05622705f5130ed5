using System.Net;
using System.Text.Json;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The remote configuration of the desktop: defaults, then a fetch of a JSON document over HTTP or
/// HTTPS whose members are the keys with text values, for example
/// <code>{ "adduration": "30", "ad_inhouse": "3-https://…-https://…-Name" }</code>
/// Fetched values count once activated. The fetch reports the statuses of a phone's configuration
/// service: success, failure (an error, or throttled when the server answers 429 with a time to
/// wait) and pending. Any thread may call it.
/// </summary>
public sealed class RemoteConfigService
{
    static readonly TimeSpan DefaultThrottle = TimeSpan.FromMinutes(1);

    readonly RemoteConfigSource source;
    readonly object gate = new();
    readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    DateTime lastFetched = DateTime.MinValue;
    RemoteConfigFetchInfo info = new(RemoteConfigFetchStatus.Pending, RemoteConfigFailureReason.Invalid, DateTime.MinValue);

    public RemoteConfigService(RemoteConfigSource source) => this.source = source;

    /// <summary>The world's configuration service, made on first use (main thread).</summary>
    public static RemoteConfigService For(World world)
    {
        var config = world.Services.Get<RemoteConfigService>();
        if (config is null) world.Services.Set(config = new RemoteConfigService(RemoteConfigSource.For(world)));
        return config;
    }

    public RemoteConfigFetchInfo Info { get { lock (gate) return info; } }

    /// <summary>Every key known: the defaults, then the fetched ones not among them.</summary>
    public IReadOnlyList<string> Keys
    {
        get { lock (gate) return defaults.Keys.Concat(active.Keys.Where(k => !defaults.ContainsKey(k))).ToList(); }
    }

    /// <summary>The activated value of a key, else its default, else "".</summary>
    public RemoteConfigValue GetValue(string key)
    {
        lock (gate)
            return new RemoteConfigValue(active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out var d) ? d : "");
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> values) => Task.Run(() =>
    {
        lock (gate)
        {
            defaults.Clear();
            foreach (var (k, v) in values) defaults[k] = v;
        }
    });

    /// <summary>Makes the fetched values count; true when there were new ones.</summary>
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            if (fetched is null) return false;
            active = fetched;
            fetched = null;
            return true;
        }
    });

    /// <summary>Fetches the document unless one fetched less than <paramref name="cacheExpiration"/> ago is at hand.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration, CancellationToken cancel = default) => Task.Run(() => Fetch(cacheExpiration, cancel), cancel);

    async Task Fetch(TimeSpan cacheExpiration, CancellationToken cancel)
    {
        if (string.IsNullOrEmpty(source.Address))
        {
            Log.Info("Remote configuration: no address is set (--remote-config URL, or \"remoteConfig\" in settings.json); the defaults stay");
            SetInfo(RemoteConfigFetchStatus.Success, RemoteConfigFailureReason.Invalid);
            return;
        }
        if (!ExternalPages.IsWebAddress(source.Address))
        {
            SetInfo(RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Error);
            throw Failed($"\"{source.Address}\" is not an http or https address");
        }
        var address = new Uri(source.Address);
        var now = DateTime.UtcNow;
        lock (gate)
        {
            if (info.LastFetchFailureReason == RemoteConfigFailureReason.Throttled && now < info.ThrottledEndTime)
            {
                info = info with { LastFetchStatus = RemoteConfigFetchStatus.Failure };
                throw new HttpFetchException("still throttled", HttpStatusCode.TooManyRequests);
            }
            if (cacheExpiration > TimeSpan.Zero && now - lastFetched < cacheExpiration) return;
            info = info with { LastFetchStatus = RemoteConfigFetchStatus.Pending };
        }
        var body = new MemoryStream();
        try
        {
            await HttpFetch.GetAsync(address, body, source.MaxBytes, source.Timeout, cancel).ConfigureAwait(false);
            var values = Parse(body.ToArray());
            lock (gate)
            {
                fetched = values;
                lastFetched = now;
                info = new RemoteConfigFetchInfo(RemoteConfigFetchStatus.Success, RemoteConfigFailureReason.Invalid, DateTime.MinValue);
            }
        }
        catch (HttpFetchException e) when (e.Status == HttpStatusCode.TooManyRequests)
        {
            var until = DateTime.UtcNow + (e.RetryAfter is { } wait && wait > TimeSpan.Zero ? wait : DefaultThrottle);
            lock (gate) info = new RemoteConfigFetchInfo(RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Throttled, until);
            Log.Warning($"Remote configuration: {Shown(address)} asks to wait before the next fetch");
            throw;
        }
        catch (Exception e) when (e is HttpFetchException or FormatException)
        {
            SetInfo(RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Error);
            Log.Warning($"Remote configuration: the fetch from {Shown(address)} failed: {e.Message}");
            throw;
        }
        catch (OperationCanceledException)
        {
            SetInfo(RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Error);
            throw;
        }
    }

    void SetInfo(RemoteConfigFetchStatus status, RemoteConfigFailureReason reason)
    {
        lock (gate) info = new RemoteConfigFetchInfo(status, reason, DateTime.MinValue);
    }

    static FormatException Failed(string why)
    {
        Log.Warning("Remote configuration: " + why);
        return new FormatException(why);
    }

    /// <summary>The members of a JSON object with text values; members of any other kind are left out with a warning.</summary>
    static Dictionary<string, string> Parse(byte[] document)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(document); }
        catch (JsonException e) { throw new FormatException("the document is not JSON: " + e.Message); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not a JSON object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String) values[member.Name] = member.Value.GetString()!;
                else Log.Warning($"Remote configuration: \"{member.Name}\" is not a text, so it is left out");
            }
            return values;
        }
    }

    /// <summary>The address without its query, which may hold a key.</summary>
    static string Shown(Uri address) => address.GetLeftPart(UriPartial.Path);
}
