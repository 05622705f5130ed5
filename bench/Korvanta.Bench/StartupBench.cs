using System.Diagnostics;

namespace Korvanta.Bench;

/// <summary>
/// Wall time from spawning a process to the line it prints right after its first frame is shown, and
/// to its exit: the built korvanta and this program's demo-window mode (both asked by
/// KORVANTA_FIRST_FRAME_MARK=exit for the line, and to end right after it as if the window were closed)
/// beside its bare-window mode, which draws one frame and ends. Each korvanta twice: starting with the
/// data folder it had last time (the JIT profile of the last start in its cache), and a true first
/// start with a new, empty data folder each time. They take turns, each the same number of times; one
/// unmeasured run of each first fills the file cache.
/// </summary>
static class StartupBench
{
    public const string FirstFrameLine = "first-frame";
    const int Runs = 10;
    const double Target = 1.3;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    sealed record Series(string Name, Func<ProcessStartInfo> Start)
    {
        public readonly List<double> FirstFrame = new();
        public readonly List<double> Exit = new();
    }

    public static int Run(string[] args)
    {
        // Every korvanta given (a published one beside the built one, say) takes its turn with the others.
        var games = args.Length > 0 ? args.Select(Path.GetFullPath).ToArray() : new[] { FindGame() };
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell where this program is");
        // Run as "dotnet Korvanta.Bench.dll", the children need the dll named too.
        var selfArgs = Path.GetFileNameWithoutExtension(self) == "dotnet" ? new[] { typeof(StartupBench).Assembly.Location } : Array.Empty<string>();
        var dir = DemoWorld.TempDir();

        ProcessStartInfo Start(string program, params string[] arguments)
        {
            var start = new ProcessStartInfo(program);
            foreach (var a in arguments) start.ArgumentList.Add(a);
            start.Environment["KORVANTA_FIRST_FRAME_MARK"] = "exit";
            return start;
        }
        int firstStarts = 0;
        string Name(int i, string what) => (games.Length == 1 ? "korvanta" : $"korvanta {i + 1}") + what;
        var series = games.SelectMany((game, i) => new[]
            {
                // Its own data folder: its cache keeps what the last start learnt (the JIT profile).
                new Series(Name(i, ""), () => Start(game, "--size", BenchOptions.Size, "--mute", "--data-dir", Path.Combine(dir, $"korvanta-{i + 1}"))),
                new Series(Name(i, ", first start"), () => Start(game, "--size", BenchOptions.Size, "--mute", "--data-dir", Path.Combine(dir, $"first-{++firstStarts}"))),
            })
            .Append(new Series("demo window", () => Start(self, [.. selfArgs, "demo-window"])))
            .Append(new Series("bare window", () => Start(self, [.. selfArgs, "bare-window"])))
            .ToArray();

        Console.WriteLine($"startup: {string.Join(", ", games.Select((g, i) => $"{Name(i, "")} = {g}"))}, and {self} demo-window and bare-window; {Runs} runs each, {BenchOptions.Size} window");
        Console.WriteLine("  each: ms to the first frame / to the exit");
        foreach (var s in series) Measure(s.Start());
        for (int i = 0; i < Runs; i++)
        {
            foreach (var s in series)
            {
                var (first, exit) = Measure(s.Start());
                s.FirstFrame.Add(first);
                s.Exit.Add(exit);
            }
            Console.WriteLine($"  run {i + 1}: " + string.Join(", ", series.Select(s => $"{s.Name} {s.FirstFrame[^1]:F0} / {s.Exit[^1]:F0}")));
        }
        foreach (var s in series)
            Console.WriteLine($"{s.Name,-24} first frame median {Stats.Median(s.FirstFrame):F0} ms (min {s.FirstFrame.Min():F0}, max {s.FirstFrame.Max():F0}), exit median {Stats.Median(s.Exit):F0} ms");
        var bare = series[^1];
        foreach (var s in series[..^1])
            Console.WriteLine($"{s.Name} / bare window: first frame {Stats.Median(s.FirstFrame) / Stats.Median(bare.FirstFrame):F2} (target at most {Target}), " +
                              $"whole run {Stats.Median(s.Exit) / Stats.Median(bare.Exit):F2}");
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>The korvanta built beside this program (it references the desktop project).</summary>
    static string FindGame()
    {
        var name = OperatingSystem.IsWindows() ? "korvanta.exe" : "korvanta";
        var path = Path.Combine(AppContext.BaseDirectory, name);
        if (!File.Exists(path)) throw new FileNotFoundException($"no {name} beside the bench; pass its path: startup PATH", path);
        return path;
    }

    /// <summary>Milliseconds from spawning to the first-frame line and to the exit; a child that does not end by itself is ended.</summary>
    static (double FirstFrame, double Exit) Measure(ProcessStartInfo start)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var errors = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.Add(e.Data); };
        process.BeginErrorReadLine();
        double? firstFrame = null;
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (line == FirstFrameLine && firstFrame is null) firstFrame = clock.Elapsed.TotalMilliseconds;
        });
        bool exited = process.WaitForExit(Patience);
        double exit = clock.Elapsed.TotalMilliseconds;
        if (!exited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        reading.Wait(TimeSpan.FromSeconds(5));
        if (firstFrame is null || !exited)
        {
            string said;
            lock (errors) said = string.Join(" / ", errors.Where(e => !e.StartsWith("ALSA lib", StringComparison.Ordinal)));
            throw new InvalidOperationException($"{start.FileName} {string.Join(' ', start.ArgumentList)} {(firstFrame is null ? $"printed no {FirstFrameLine} line" : "did not end by itself")}: {said}");
        }
        return (firstFrame.Value, exit);
    }
}
