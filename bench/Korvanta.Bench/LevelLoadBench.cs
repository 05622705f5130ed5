using System.Diagnostics;
using Korvanta;
using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Bench;

/// <summary>
/// How long GameController.LoadLevel takes for each level, end to end (parse when not cached, build,
/// wake, the HUD label and the analytics line), headless. First: a new world, whose scene cache is
/// empty, loads the level once. Warm: the same world loads it again and again. A pass over every
/// level beforehand compiles the code, so first loads show the scene work and not the JIT.
/// The target: every level loads warm within a 60 Hz frame.
/// </summary>
static class LevelLoadBench
{
    const int FirstLoads = 10;
    const int WarmLoads = 50;
    const double TargetMs = 16;

    public static int Run(string[] args)
    {
        var root = AssetRegistry.FindRoot();
        var levels = Levels(root, args);
        if (levels.Count == 0)
        {
            Console.WriteLine($"level-load: no level scenes under {GameLevels.Folder(root)} to measure");
            return 0;
        }
        var dir = DemoWorld.TempDir();
        var assets = new AssetRegistry(root);
        Console.WriteLine($"level-load: {levels.Count} levels, headless; first = {FirstLoads} new worlds each, warm = {WarmLoads} loads in one world");

        var loading = new List<int>();
        using (var warmUp = NewGame(new HeadlessPlatform(), assets, dir))
            foreach (int n in levels)
            {
                try
                {
                    Time(warmUp, n);
                    loading.Add(n);
                }
                catch (SceneFileException e) { Console.WriteLine($"  level {n} does not load: {e.Message}"); }
            }

        var slowest = (Level: 0, Ms: 0.0);
        Console.WriteLine("  level   first median    p99   warm median    p99  (ms)");
        foreach (int n in loading)
        {
            var first = new List<double>();
            for (int i = 0; i < FirstLoads; i++)
            {
                using var fresh = NewGame(new HeadlessPlatform(), assets, dir);
                first.Add(Time(fresh, n));
            }
            var warm = new List<double>();
            using (var world = NewGame(new HeadlessPlatform(), assets, dir))
            {
                Time(world, n);
                for (int i = 0; i < WarmLoads; i++) warm.Add(Time(world, n));
            }
            double warmP99 = Stats.Percentile(warm, 0.99);
            if (warmP99 > slowest.Ms) slowest = (n, warmP99);
            Console.WriteLine($"  {n,5}   {Stats.Median(first),12:F2} {Stats.Percentile(first, 0.99),6:F2}   {Stats.Median(warm),11:F2} {warmP99,6:F2}");
        }
        Console.WriteLine($"slowest warm load (p99): level {slowest.Level}, {slowest.Ms:F2} ms; target every level within {TargetMs} ms: {(slowest.Ms <= TargetMs ? "met" : "missed")}");
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    static int games;

    /// <summary>A fresh game scene in a world of its own, over a data folder under dir.</summary>
    public static ScratchGame NewGame(IPlatform platform, AssetRegistry assets, string dir) =>
        new(platform, assets, Path.Combine(dir, $"game-{++games}"));

    /// <summary>The levels named on the command line (all with a scene when none is named) that have a scene.</summary>
    public static IReadOnlyList<int> Levels(string assetsRoot, string[] args)
    {
        var scenes = GameLevels.WithScenes(assetsRoot);
        if (args.Length == 0) return scenes;
        var asked = args.Select(a => int.TryParse(a, out int n) ? n : throw new ArgumentException($"'{a}' is not a level number")).ToHashSet();
        return scenes.Where(asked.Contains).ToArray();
    }

    /// <summary>Milliseconds of one LoadLevel; then a frame (not timed) starts the level and clears the one before.</summary>
    static double Time(ScratchGame game, int level)
    {
        long start = Stopwatch.GetTimestamp();
        GameController.instance.LoadLevel(level);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (GameController.instance.LoadedLevelID != level || GameController.instance.currentLevelPrefab is null)
            throw new InvalidOperationException($"level {level} did not load");
        game.World.Step();
        return ms;
    }
}
