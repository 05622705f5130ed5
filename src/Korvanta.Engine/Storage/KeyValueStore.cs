using System.Text.Json;

namespace Korvanta.Engine.Storage;

/// <summary>
/// Durable integers and texts by key. Changes are written at the end of the frame (or on Save) to a
/// new file that is then renamed over the old one, so a crash leaves the old values or the new ones.
/// A file that cannot be read is set aside under a new name and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    readonly string path;
    readonly Dictionary<string, long> ints = new();
    readonly Dictionary<string, string> texts = new();
    bool dirty;

    public string FilePath => path;

    public KeyValueStore(string path)
    {
        this.path = path;
        Load();
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (root.TryGetProperty("ints", out var i))
                foreach (var p in i.EnumerateObject()) ints[p.Name] = p.Value.GetInt64();
            if (root.TryGetProperty("texts", out var t))
                foreach (var p in t.EnumerateObject()) texts[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            ints.Clear();
            texts.Clear();
            var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
            Log.Warning($"Store file {path} could not be read ({e.Message}); set aside as {aside}, starting empty");
        }
    }

    /// <summary>Every stored value, for tools that show the store (the automation dump).</summary>
    public IReadOnlyDictionary<string, long> Ints => ints;
    public IReadOnlyDictionary<string, string> Texts => texts;

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : fallback;
    public string GetString(string key, string fallback = "") => texts.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        if (texts.TryGetValue(key, out var old) && old == value) return;
        texts[key] = value ?? "";
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        dirty |= ints.Remove(key) | texts.Remove(key);
    }

    public void FlushIfDirty()
    {
        if (dirty) Save();
    }

    /// <summary>Writes the values now: a new file, flushed to disk, renamed over the old one.</summary>
    public void Save()
    {
        dirty = false;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartObject("ints");
                foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
                w.WriteEndObject();
                w.WriteStartObject("texts");
                foreach (var (k, v) in texts.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }
}
