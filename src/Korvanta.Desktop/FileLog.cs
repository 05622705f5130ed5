using System.Globalization;
using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// The log file: every line with a timestamp; warnings and errors are also shown on stderr. A log
/// that has grown past a megabyte is moved aside to korvanta.log.1 at start, so it never grows without end.
/// A log file that cannot be opened or written (a full disk, a read-only folder) is given up with one
/// line on stderr: the game goes on, and stderr still shows the warnings and errors.
/// </summary>
public sealed class FileLog : IDisposable
{
    const long MaxBytes = 1 << 20;

    StreamWriter? file;
    readonly TextWriter console;
    readonly object gate = new();

    public string FilePath { get; }

    /// <summary>The file still takes lines.</summary>
    public bool IsWritable { get { lock (gate) return file is not null; } }

    public FileLog(string path, TextWriter console)
    {
        FilePath = path;
        this.console = console;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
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
        lock (gate)
        {
            if (file is null) return;
            try { file.WriteLine($"{stamp} {tag} {line}"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Close();
                GiveUp(e);
            }
        }
    }

    // Said on stderr, never through the log itself: a failing file must not be asked to report its own failure.
    void GiveUp(Exception e) =>
        console.WriteLine($"korvanta: warning: the log file {FilePath} cannot be written ({e.Message}); warnings and errors go on here");

    void Close()
    {
        // The writer still holds the line that failed; closing tries it once more.
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        file = null;
    }

    public void Dispose()
    {
        lock (gate) Close();
    }
}
