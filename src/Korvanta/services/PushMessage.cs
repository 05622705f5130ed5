using System.Text.Json;

namespace Korvanta;

/// <summary>
/// One push message, as the desktop's inbox files hold it (every member may be left out):
/// <code>
/// { "id": "spring-42", "from": "/topics/com.zelvory.vorplenta", "link": "https://…",
///   "notification": { "title": "New levels!", "body": "Ten more puzzles are in." },
///   "data": { "campaign": "spring", "level": "42" } }
/// </code>
/// </summary>
public sealed class PushMessage
{
    /// <summary>The message's id: its "id" member, or else the name its inbox file had.</summary>
    public string Id { get; init; } = "";
    public string From { get; init; } = "";
    public string? Link { get; init; }
    public PushNotification? Notification { get; init; }
    /// <summary>The data pairs, in the file's order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Data { get; init; } = [];

    /// <summary>Reads a message file; a file that is not one is a <see cref="FormatException"/> saying why.</summary>
    public static PushMessage Parse(ReadOnlySpan<byte> json, string fallbackId = "")
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        JsonDocument doc;
        try { doc = JsonDocument.ParseValue(ref reader); }
        catch (JsonException e) { throw new FormatException("not JSON: " + e.Message); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            PushNotification? notification = null;
            if (root.TryGetProperty("notification", out var n))
            {
                if (n.ValueKind != JsonValueKind.Object) throw new FormatException("\"notification\" is not an object");
                notification = new PushNotification(Text(n, "title") ?? "", Text(n, "body") ?? "");
            }
            var data = new List<KeyValuePair<string, string>>();
            if (root.TryGetProperty("data", out var d))
            {
                if (d.ValueKind != JsonValueKind.Object) throw new FormatException("\"data\" is not an object");
                foreach (var pair in d.EnumerateObject())
                {
                    if (pair.Value.ValueKind != JsonValueKind.String) throw new FormatException($"the data value of \"{pair.Name}\" is not a text");
                    data.Add(new(pair.Name, pair.Value.GetString()!));
                }
            }
            return new PushMessage { Id = Text(root, "id") ?? fallbackId, From = Text(root, "from") ?? "", Link = Text(root, "link"), Notification = notification, Data = data };
        }
    }

    static string? Text(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"\"{name}\" is not a text");
        return v.GetString();
    }
}
