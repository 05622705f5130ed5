using System.Text.Json;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The analytics service of the desktop: every event and user property becomes one JSON object on
/// its own line of logs/analytics.jsonl, for example
/// <c>{"time":"2025-01-31T10:00:00.000Z","event":"LevelLoaded_07"}</c> or
/// <c>{"time":"…","userProperty":"LevelLoaded","value":"lvl_07"}</c>.
/// Fire and forget: a file that cannot be written costs one warning, never the game.
/// Called from the main thread only.
/// </summary>
public sealed class AnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    bool warned;

    public string FilePath { get; }

    public AnalyticsSink(string logsFolder) => FilePath = Path.Combine(logsFolder, FileName);

    /// <summary>The world's sink, made on first use in the world's log folder.</summary>
    public static AnalyticsSink For(World world)
    {
        var sink = world.Services.Get<AnalyticsSink>();
        if (sink is null) world.Services.Set(sink = new AnalyticsSink(world.Folders.Logs));
        return sink;
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Append(w =>
    {
        w.WriteString("event", name);
        if (parameters.Length == 0) return;
        w.WriteStartObject("parameters");
        foreach (var p in parameters)
        {
            if (p.IsNumber) w.WriteNumber(p.Name, p.Number);
            else w.WriteString(p.Name, p.Text);
        }
        w.WriteEndObject();
    });

    public void SetUserProperty(string name, string value) => Append(w =>
    {
        w.WriteString("userProperty", name);
        w.WriteString("value", value);
    });

    void Append(Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'"));
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (warned) return;
            warned = true;
            Log.Warning($"Analytics: cannot write {FilePath} ({e.Message}); events are dropped");
        }
    }
}
