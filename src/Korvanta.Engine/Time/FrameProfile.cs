using System.Diagnostics;

namespace Korvanta.Engine;

/// <summary>
/// Where one frame's time goes, step by step, for a benchmark that asks (<see cref="Enabled"/>): each
/// <see cref="Lap"/> adds the time since the one before to its step. Off, a lap costs one test.
/// </summary>
public static class FrameProfile
{
    public static bool Enabled;
    static readonly Dictionary<string, double> steps = new();
    static readonly List<string> order = new();
    static long last;

    /// <summary>Starts a frame's laps anew.</summary>
    public static void Begin()
    {
        steps.Clear();
        order.Clear();
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>The time since the last lap goes to this step.</summary>
    public static void Lap(string step)
    {
        if (!Enabled) return;
        long now = Stopwatch.GetTimestamp();
        Add(step, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }

    /// <summary>Time measured by the caller (a part of a step, told apart inside it).</summary>
    public static void Add(string step, double ms)
    {
        if (!Enabled) return;
        if (!steps.ContainsKey(step)) { steps[step] = 0; order.Add(step); }
        steps[step] += ms;
    }

    /// <summary>The steps in the order they first came, with their time in milliseconds.</summary>
    public static IEnumerable<(string Step, double Ms)> Steps => order.Select(s => (s, steps[s]));
}
