using System.Globalization;
using System.Text.RegularExpressions;
using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>One win or loss, as GameController.DoWin or DoLose reported it, at the game time of its frame.</summary>
public readonly record struct LevelEnding(double Time, LevelOutcome Outcome, int Level)
{
    public override string ToString() => $"{(Outcome == LevelOutcome.Win ? "a win" : "a loss")} of level {Level} at {Time:0.00} s";
}

/// <summary>
/// Notes every ending while it is open, from the lines DoWin and DoLose write to the log ("Complete 07",
/// "Fail 07"): exactly when each came, and whether one came twice (a second DoWin already names the
/// next level). Main-thread lines only carry these, so the game time read is the ending's frame.
/// </summary>
public sealed partial class LevelEndings : IDisposable
{
    readonly World world;
    readonly Action<LogLevel, string> sink;
    readonly List<LevelEnding> seen = new();

    [GeneratedRegex(@"^(Complete|Fail) ([0-9]+)$")]
    private static partial Regex EndingLine();

    public LevelEndings(World world)
    {
        this.world = world;
        sink = (_, line) =>
        {
            if (EndingLine().Match(line) is not { Success: true } m) return;
            var outcome = m.Groups[1].Value == "Complete" ? LevelOutcome.Win : LevelOutcome.Lose;
            lock (seen) seen.Add(new LevelEnding(this.world.Time.Now, outcome, int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        };
        Log.AddSink(sink);
    }

    public IReadOnlyList<LevelEnding> All
    {
        get { lock (seen) return seen.ToArray(); }
    }

    public override string ToString() => All.Count == 0 ? "none" : string.Join(", ", All);

    public void Dispose() => Log.RemoveSink(sink);
}
