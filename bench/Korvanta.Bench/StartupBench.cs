using System.Diagnostics;

namespace Korvanta.Bench;

/// <summary>
/// Wall time from spawning a process to the line it prints right after its first EndDrawing: the built
/// korvanta and this program's demo-window mode (both asked for the line by KORVANTA_FIRST_FRAME_MARK=1)
/// beside its bare-window mode. They take turns, each the same number of times; one unmeasured run of
/// each first fills the file cache.
/// </summary>
static class StartupBench
{
    public const string FirstFrameLine = "first-frame";
    const int Runs = 10;
    const double Target = 1.5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    sealed record Series(string Name, Func<ProcessStartInfo> Start)
    {
        public readonly List<double> Times = new();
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
            start.Environment["KORVANTA_FIRST_FRAME_MARK"] = "1";
            return start;
        }
        // Each korvanta its own data folder: its cache keeps what the last start learnt (the JIT profile).
        var series = games.Select((game, i) => new Series(games.Length == 1 ? "korvanta" : $"korvanta {i + 1}",
                () => Start(game, "--size", BenchOptions.Size, "--mute", "--data-dir", Path.Combine(dir, $"korvanta-{i + 1}"))))
            .Append(new Series("demo window", () => Start(self, [.. selfArgs, "demo-window"])))
            .Append(new Series("bare window", () => Start(self, [.. selfArgs, "bare-window"])))
            .ToArray();

        Console.WriteLine($"startup: {string.Join(", ", games.Select((g, i) => $"korvanta{(games.Length == 1 ? "" : $" {i + 1}")} = {g}"))}, and {self} demo-window and bare-window; {Runs} runs each, {BenchOptions.Size} window");
        foreach (var s in series) Measure(s.Start());
        for (int i = 0; i < Runs; i++)
        {
            foreach (var s in series) s.Times.Add(Measure(s.Start()));
            Console.WriteLine($"  run {i + 1}: " + string.Join(", ", series.Select(s => $"{s.Name} {s.Times[^1]:F0} ms")));
        }
        foreach (var s in series)
            Console.WriteLine($"{s.Name,-12} median {Stats.Median(s.Times):F0} ms (min {s.Times.Min():F0}, max {s.Times.Max():F0})");
        double bare = Stats.Median(series[^1].Times);
        foreach (var s in series[..^1])
            Console.WriteLine($"{s.Name} / bare window: {Stats.Median(s.Times) / bare:F2} (target at most {Target})");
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

    /// <summary>Milliseconds from spawning to the first-frame line; a child that does not exit by itself is ended.</summary>
    static double Measure(ProcessStartInfo start)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var errors = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.Add(e.Data); };
        process.BeginErrorReadLine();
        double? elapsed = null;
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (line == FirstFrameLine) { elapsed = clock.Elapsed.TotalMilliseconds; return; }
        });
        reading.Wait(Patience);
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (elapsed is null)
        {
            string said;
            lock (errors) said = string.Join(" / ", errors.Where(e => !e.StartsWith("ALSA lib", StringComparison.Ordinal)));
            throw new InvalidOperationException($"{start.FileName} {string.Join(' ', start.ArgumentList)} printed no {FirstFrameLine} line: {said}");
        }
        return elapsed.Value;
    }
}
