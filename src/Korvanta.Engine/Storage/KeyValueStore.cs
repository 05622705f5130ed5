using System.Globalization;
using System.Text.Json;

namespace Korvanta.Engine.Storage;

/// <summary>
/// Durable integers and texts by key. Changes are written at the end of the frame (or on Save) to a
/// new file that is then renamed over the old one, and the folder is synced, so a crash or a power
/// cut leaves the old values or the new ones. A file that cannot be read is set aside under a name
/// of its own and the store starts empty; a single value of the wrong type is dropped on its own.
/// A save that fails (a full disk, a read-only folder, a folder in the way of the file) never throws:
/// the values stay in memory, the old file stays as it was, the failure is reported once, and the
/// save is tried again every <see cref="RetrySeconds"/> until it works. A frame need not wait for the
/// disk: the end-of-frame save can take the values as they are and write them on a worker, its outcome
/// taken up at the next one (a synced write takes milliseconds, more on a slow disk); a save asked for
/// by name, and the last one before the program ends, wait for it.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>How long a failed save waits before the next try, in seconds of the caller's clock.</summary>
    public const double RetrySeconds = 5;

    static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    readonly string path;
    readonly Dictionary<string, long> ints = new();
    readonly Dictionary<string, string> texts = new();
    bool dirty;
    bool failing;
    double lastNow, nextTry, writeStarted;
    // The write going on in the background, if any: null when it went well, else what went wrong.
    Task<Exception?>? writing;

    public string FilePath => path;

    /// <summary>
    /// Raised on the first failed save after a good one (not on every retry), with the reason in a
    /// few words for the player ("disk full"). Main thread.
    /// </summary>
    public event Action<string>? SaveFailed;

    /// <summary>The last save failed and the values on disk are older than those in memory.</summary>
    public bool IsFailing => failing;

    public KeyValueStore(string path)
    {
        this.path = path;
        Load();
    }

    void Load()
    {
        if (Directory.Exists(path))
        {
            Log.Warning($"Store: {path} is a folder, not the store's file; the game starts without its progress and cannot save until the folder is moved away");
            return;
        }
        if (!File.Exists(path)) return;
        try
        {
            var bytes = File.ReadAllBytes(path);
            // Editors on some systems put a byte order mark in front of UTF-8 text.
            var json = bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0);
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            ReadSection(root, "ints", "a whole number", ints, static (JsonElement v, out long n) =>
            {
                n = 0;
                return v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out n);
            });
            ReadSection(root, "texts", "a text", texts, static (JsonElement v, out string s) =>
            {
                s = v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
                return v.ValueKind == JsonValueKind.String;
            });
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            texts.Clear();
            var aside = SetAside();
            Log.Warning(aside is null
                ? $"Store file {path} could not be read ({e.Message}) nor set aside; starting empty"
                : $"Store file {path} could not be read ({e.Message}); set aside as {aside}, starting empty");
        }
    }

    /// <summary>Takes the values of one section; a value of another kind is dropped with a warning, the rest are kept.</summary>
    delegate bool TryRead<T>(JsonElement value, out T result);

    void ReadSection<T>(JsonElement root, string name, string what, Dictionary<string, T> into, TryRead<T> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Store: \"{name}\" in {path} is not an object; its values are dropped");
            return;
        }
        foreach (var p in section.EnumerateObject())
        {
            if (!read(p.Value, out var value))
            {
                Log.Warning($"Store: \"{p.Name}\" in {path} holds {Shown(p.Value)}, not {what}; it is dropped");
                continue;
            }
            into[p.Name] = value;
        }
    }

    static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    /// <summary>Moves the unreadable file to a name no earlier one has; null when it cannot be moved.</summary>
    string? SetAside()
    {
        var stem = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n < 1000; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside)) { }       // taken in the meantime: the next name
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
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

    /// <summary>
    /// Saves changed values; after a failed save, only once <see cref="RetrySeconds"/> of <paramref name="now"/> have passed.
    /// In the background, the values are taken now and written on a worker, one write at a time: the
    /// outcome of the last one (a failure reported, the values dirty again) is taken up here first.
    /// </summary>
    public void FlushIfDirty(double now, bool inBackground = false)
    {
        lastNow = now;
        if (writing is { IsCompleted: true }) TakeOutcome();
        if (writing is not null) return;
        if (!dirty || (failing && now < nextTry)) return;
        if (!inBackground)
        {
            Save();
            return;
        }
        dirty = false;
        writeStarted = now;
        var values = Snapshot();
        writing = Task.Run(() => Write(values));
    }

    /// <summary>Saves changed values now, whatever the last save did (after a write going on in the background).</summary>
    public void FlushIfDirty()
    {
        WaitForWrite();
        if (dirty) Save();
    }

    /// <summary>
    /// Writes the values now: a new file, flushed to disk, renamed over the old one, the folder synced.
    /// False when the file could not be written; the values stay in memory and the old file as it was.
    /// </summary>
    public bool Save()
    {
        // A write in the background finishes first, so the newer values land last.
        WaitForWrite();
        dirty = false;
        writeStarted = lastNow;
        return Outcome(Write(Snapshot()));
    }

    /// <summary>Whether a write is going on in the background.</summary>
    public bool IsWriting => writing is { IsCompleted: false };

    void WaitForWrite()
    {
        if (writing is null) return;
        writing.Wait();
        TakeOutcome();
    }

    void TakeOutcome()
    {
        var failure = writing!.Result;
        writing = null;
        Outcome(failure);
    }

    /// <summary>The values as they are, in the order they are written.</summary>
    ((string, long)[] Ints, (string, string)[] Texts) Snapshot() =>
        (ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToArray(),
         texts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToArray());

    /// <summary>Writes the values to the file; what went wrong, or null. Touches nothing of the store: any thread.</summary>
    Exception? Write(((string, long)[] Ints, (string, string)[] Texts) values)
    {
        var tmp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteStartObject("ints");
                    foreach (var (k, v) in values.Ints) w.WriteNumber(k, v);
                    w.WriteEndObject();
                    w.WriteStartObject("texts");
                    foreach (var (k, v) in values.Texts) w.WriteString(k, v);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            FolderSync.Flush(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveTemporary(tmp);
            return e;
        }
    }

    /// <summary>What a write's outcome means for the store, on the main thread: the failure reported once, or the good news after one.</summary>
    bool Outcome(Exception? failure)
    {
        if (failure is not null)
        {
            dirty = true;
            nextTry = writeStarted + RetrySeconds;
            if (!failing)
            {
                failing = true;
                Log.Warning($"Progress can't be saved to {path} ({failure.Message}); the game goes on with what it has and tries again every {RetrySeconds:0} s");
                SaveFailed?.Invoke(Reason(failure, path + ".tmp"));
            }
            return false;
        }
        if (failing)
        {
            failing = false;
            Log.Info($"Store: saved to {path} again");
        }
        return true;
    }

    void RemoveTemporary(string tmp)
    {
        // A folder of that name is someone's, not ours: only a file is removed.
        try { if (File.Exists(tmp)) File.Delete(tmp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>What went wrong, in a few words a player understands.</summary>
    string Reason(Exception e, string tmp)
    {
        if (Directory.Exists(path) || Directory.Exists(tmp)) return "a folder is in the way of its file";
        return e.HResult switch
        {
            28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) => "disk full",    // ENOSPC; Windows: disk full
            30 => "the disk is read-only",                                                    // EROFS
            _ when e is UnauthorizedAccessException => "no permission to write",
            _ => "the file can't be written",
        };
    }
}
