using System.Diagnostics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// Each level at rest against its bare anchor, in the same window and the same run: the level is opened
/// with the HUD and left alone until its question is in, then what it draws is recorded
/// (<see cref="BareFrame"/>) and a bare raylib loop replays it, taking turns with the real level in
/// rounds. Frame times (no cap: median and p99) and CPU per second at the 60 Hz cap, whole process.
/// The ratios are what counts: both sides of each see the same machine at the same moment. Beside
/// them: what the level's shapes draw (vertices, triangles, slivers under 2 square pixels, calls), the
/// still pictures made anew while it was measured, and what its last frame sent to GL.
/// </summary>
static class LevelRestBench
{
    const double RestSeconds = 3.0;
    const int WarmUpFrames = 60;
    const double FrameTarget = 1.25;
    const double CpuTarget = 1.2;
    const int CapHz = 60;

    sealed record Settings(int Rounds, int FramesPerRound, int CpuRounds, double CpuSeconds);

    sealed class Row
    {
        public int Level;
        public List<double> Game = new(), Bare = new();
        public double GameCpu, BareCpu;
        public long Redraws;
        public double FrameRatio => Stats.Median(Game) / Stats.Median(Bare);
        public double P99Ratio => Stats.Percentile(Game, 0.99) / Stats.Percentile(Bare, 0.99);
        public double CpuRatio => GameCpu / BareCpu;
    }

    public static int Run(string[] args)
    {
        var settings = args.Contains("--quick") ? new Settings(2, 100, 2, 0.5) : new Settings(4, 150, 3, 1.0);
        var root = AssetRegistry.FindRoot();
        var levels = LevelLoadBench.Levels(root, args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray());
        if (levels.Count == 0)
        {
            Console.WriteLine($"level-rest: no level scenes under {GameLevels.Folder(root)} to measure");
            return 0;
        }
        var dir = DemoWorld.TempDir();
        var assets = new AssetRegistry(root);
        Console.WriteLine($"level-rest: {BenchOptions.PlayerSize} window, each level {RestSeconds} s after it opened, against a bare raylib replay of what it draws;");
        Console.WriteLine($"  frame time without a cap: {settings.Rounds} rounds of {settings.FramesPerRound} frames each way, taking turns; CPU per second at {CapHz} Hz: {settings.CpuRounds} rounds of {settings.CpuSeconds} s each way");
        Console.WriteLine("  level   game median    p99   bare median    p99   ratio  p99 ratio   cpu/s game   bare  ratio   shape vertices triangles slivers calls  pictures texts  redraws   GL: calls triangles");

        var rows = new List<Row>();
        using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.PlayerWidth, Height = BenchOptions.PlayerHeight, Title = "Korvanta bench" }))
            foreach (int n in levels)
            {
                using var game = LevelLoadBench.NewGame(platform, assets, dir);
                try { game.Open(n); }
                catch (SceneFileException e)
                {
                    Console.WriteLine($"  {n,5}   does not load: {e.Message}");
                    continue;
                }
                var world = game.World;
                double rest = world.Time.UnscaledNow + RestSeconds;
                while (world.Time.UnscaledNow < rest) world.Step();
                var bare = BareFrame.Record(world, platform);
                if (args.Contains("--live"))
                {
                    world.Step();
                    var liveOnes = new List<Graphic>();
                    world.DrawList.GetLive(liveOnes);
                    Console.WriteLine($"  level {n}: {world.DrawList.StillCount} still, {liveOnes.Count} live: {string.Join(", ", liveOnes.Select(g => $"{g.Transform.Path} ({g.GetType().Name})"))}");
                }
                long redraws = world.DrawList.StillPictureRedraws;
                var row = Measure(n, world, bare, settings);
                row.Redraws = world.DrawList.StillPictureRedraws - redraws;
                var sent = platform.StatsNow;
                rows.Add(row);
                Console.WriteLine($"  {n,5}   {Stats.Median(row.Game),11:F2} {Stats.Percentile(row.Game, 0.99),6:F2}   {Stats.Median(row.Bare),11:F2} {Stats.Percentile(row.Bare, 0.99),6:F2}   {row.FrameRatio,5:F2}  {row.P99Ratio,9:F2}   {row.GameCpu,11:F3} {row.BareCpu,6:F3}  {row.CpuRatio,5:F2}   {bare.ShapeVertices,14} {bare.ShapeVertices / 3,9} {bare.Slivers,7} {bare.ShapeCalls,5}  {bare.Pictures,8} {bare.Texts,5}  {row.Redraws,8}   {sent.DrawCalls,10} {sent.Triangles,9}");
            }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        if (rows.Count == 0) return 0;

        var worstFrame = rows.MaxBy(r => r.FrameRatio)!;
        var worstCpu = rows.MaxBy(r => r.CpuRatio)!;
        Console.WriteLine($"frame time / bare, median: {rows.Min(r => r.FrameRatio):F2} to {worstFrame.FrameRatio:F2} (level {worstFrame.Level}), median over levels {Stats.Median(rows.Select(r => r.FrameRatio).ToList()):F2}; " +
                          $"target at most {FrameTarget} on every level: {(worstFrame.FrameRatio <= FrameTarget ? "met" : $"missed on {rows.Count(r => r.FrameRatio > FrameTarget)} of {rows.Count}")}");
        Console.WriteLine($"frame time / bare, p99: {rows.Min(r => r.P99Ratio):F2} to {rows.Max(r => r.P99Ratio):F2}, median over levels {Stats.Median(rows.Select(r => r.P99Ratio).ToList()):F2}");
        Console.WriteLine($"CPU per second at {CapHz} Hz / bare: {rows.Min(r => r.CpuRatio):F2} to {worstCpu.CpuRatio:F2} (level {worstCpu.Level}), median over levels {Stats.Median(rows.Select(r => r.CpuRatio).ToList()):F2}; " +
                          $"target at most {CpuTarget}: {(worstCpu.CpuRatio <= CpuTarget ? "met" : $"missed on {rows.Count(r => r.CpuRatio > CpuTarget)} of {rows.Count}")}");
        return 0;
    }

    static Row Measure(int n, World world, BareFrame bare, Settings settings)
    {
        var row = new Row { Level = n };
        world.Time.TargetFrameRate = 0;
        RL.SetTargetFPS(0);
        Time(world.Step, WarmUpFrames);
        Time(bare.Draw, WarmUpFrames);
        for (int round = 0; round < settings.Rounds; round++)
        {
            row.Game.AddRange(Time(world.Step, settings.FramesPerRound));
            row.Bare.AddRange(Time(bare.Draw, settings.FramesPerRound));
        }

        // At the cap: the platform asks raylib for it on the next frame; the bare loop asks itself.
        world.Time.TargetFrameRate = CapHz;
        world.Step();
        RL.SetTargetFPS(CapHz);
        var game = (Cpu: TimeSpan.Zero, Wall: TimeSpan.Zero);
        var plain = (Cpu: TimeSpan.Zero, Wall: TimeSpan.Zero);
        for (int round = 0; round < settings.CpuRounds; round++)
        {
            Add(ref game, CpuWhile(world.Step, settings.CpuSeconds));
            Add(ref plain, CpuWhile(bare.Draw, settings.CpuSeconds));
        }
        row.GameCpu = game.Cpu / game.Wall;
        row.BareCpu = plain.Cpu / plain.Wall;
        world.Time.TargetFrameRate = 0;
        RL.SetTargetFPS(0);
        return row;
    }

    static void Add(ref (TimeSpan Cpu, TimeSpan Wall) sum, (TimeSpan Cpu, TimeSpan Wall) part) => sum = (sum.Cpu + part.Cpu, sum.Wall + part.Wall);

    static List<double> Time(Action frame, int frames)
    {
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>Process CPU time and wall time of frames drawn for about this long.</summary>
    static (TimeSpan Cpu, TimeSpan Wall) CpuWhile(Action frame, double seconds)
    {
        var cpu = ProcessCpu.Now();
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds) frame();
        return (ProcessCpu.Now() - cpu, Stopwatch.GetElapsedTime(start));
    }
}
