using System.Text.Json;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Where the remote configuration is fetched from: the address of <c>--remote-config URL</c> (which the
/// executable puts into the world's services), else the "remoteConfig" member of data/settings.json:
/// <code>{ "remoteConfig": "https://example.org/korvanta/config.json" }</code>
/// else nowhere, and the defaults stay.
/// </summary>
public sealed class RemoteConfigSource
{
    public string? Address { get; init; }
    /// <summary>The longest a fetch may take, body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);
    /// <summary>The largest document taken.</summary>
    public long MaxBytes { get; init; } = 1 << 20;

    public static RemoteConfigSource For(World world) => world.Services.Get<RemoteConfigSource>() ?? FromSettings(world.Folders.Data);

    static RemoteConfigSource FromSettings(string dataFolder)
    {
        var file = Path.Combine(dataFolder, ExternalPages.SettingsFileName);
        if (!File.Exists(file)) return new RemoteConfigSource();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("remoteConfig", out var address) && address.ValueKind == JsonValueKind.String)
                return new RemoteConfigSource { Address = address.GetString() };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: {file} could not be read ({e.Message}); the remote configuration has no address");
        }
        return new RemoteConfigSource();
    }
}
