using System.Globalization;
using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// The log file: every line with a timestamp; warnings and errors are also shown on stderr. A log
/// that has grown past a megabyte is moved aside to korvanta.log.1 at start, so it never grows without end.
/// </summary>
public sealed class FileLog : IDisposable
{
    const long MaxBytes = 1 << 20;

    readonly StreamWriter file;
    readonly TextWriter console;
    readonly object gate = new();

    public string FilePath { get; }

    public FileLog(string path, TextWriter console)
    {
        FilePath = path;
        this.console = console;
        var info = new FileInfo(path);
        if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>The sink for <see cref="Log"/>.</summary>
    public void Write(LogLevel level, string line)
    {
        WriteToFile(level, line);
        if (level != LogLevel.Info)
            lock (gate) console.WriteLine($"korvanta: {(level == LogLevel.Error ? "error" : "warning")}: {line}");
    }

    /// <summary>Writes to the file alone (a stack trace is for the log, not the user's terminal).</summary>
    public void WriteToFile(LogLevel level, string line)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        lock (gate) file.WriteLine($"{stamp} {tag} {line}");
    }

    public void Dispose()
    {
        lock (gate) file.Dispose();
    }
}
