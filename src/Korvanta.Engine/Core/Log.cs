/*
 * Passes each line to the registered sinks, on the caller's thread and in the order they were
 * added. One lock guards the list.
 */
namespace Korvanta.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log: plain text lines handed to every registered sink.</summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogLevel, string>> Sinks = new();

    public static void AddSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Info(string line) => Write(LogLevel.Info, line);
    public static void Warning(string line) => Write(LogLevel.Warning, line);
    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Write(LogLevel level, string line)
    {
        Action<LogLevel, string>[] sinks;
        // Copies the list under the lock and calls sinks after releasing it, so a sink may add or
        // remove sinks without disturbing this loop.
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks) sink(level, line);
    }
}
