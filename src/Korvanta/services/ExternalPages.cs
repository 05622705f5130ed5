using System.Text.Json;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The addresses of the pages the game opens: its store page, the maker's page and four social
/// pages. Each has a default; the "pages" object of data/settings.json overrides any of them:
/// <code>
/// { "pages": { "store": "https://…", "developer": "https://…", "photos": "https://…",
///              "social": "https://…", "videos": "https://…", "microblog": "https://…" } }
/// </code>
/// The file is read once, when the bridge first needs it. Only http and https addresses are ever
/// opened; anything else is refused when asked for, with a warning in the log.
/// </summary>
public sealed class ExternalPages
{
    public const string SettingsFileName = "settings.json";

    public string Store { get; private set; } = "https://korvanta.itch.io/korvanta";
    public string Developer { get; private set; } = "https://korvanta.itch.io";
    public string Photos { get; private set; } = "https://www.instagram.com/korvanta.game/";
    public string Social { get; private set; } = "https://www.facebook.com/korvanta.game";
    public string Videos { get; private set; } = "https://www.youtube.com/@korvanta-game/videos";
    public string Microblog { get; private set; } = "https://mastodon.social/@korvanta";

    /// <summary>The defaults, with whatever data/settings.json says on top.</summary>
    public static ExternalPages Load(string dataFolder)
    {
        var pages = new ExternalPages();
        var file = Path.Combine(dataFolder, SettingsFileName);
        if (!File.Exists(file)) return pages;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("pages", out var p) && p.ValueKind == JsonValueKind.Object)
            {
                pages.Store = Read(p, "store", pages.Store);
                pages.Developer = Read(p, "developer", pages.Developer);
                pages.Photos = Read(p, "photos", pages.Photos);
                pages.Social = Read(p, "social", pages.Social);
                pages.Videos = Read(p, "videos", pages.Videos);
                pages.Microblog = Read(p, "microblog", pages.Microblog);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: {file} could not be read ({e.Message}); the default page addresses stay");
        }
        return pages;
    }

    static string Read(JsonElement pages, string key, string fallback) =>
        pages.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    /// <summary>Whether an address is an absolute http or https address, the only kind the game opens.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.Host.Length > 0;
}
