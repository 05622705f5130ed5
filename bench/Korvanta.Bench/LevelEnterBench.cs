using System.Diagnostics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// The frame that enters each level, in a window, as a first play through the levels in order: the
/// textures stay from one level to the next (within their budget), so each level brings mostly new
/// pictures. Each level in a fresh game, entered one of two ways (one way a run, so both meet the
/// pictures new):
/// <list type="bullet">
/// <item>straight: GameController.LoadLevel, then the first frame, timed together (the game calls
/// LoadLevel inside a frame);</item>
/// <item>with --fade, as a player enters it, through the screen fade: the frame in which the fade is
/// fully dark and the level is loaded, and the first frame that shows the level, as the fade lifts.</item>
/// </list>
/// The worst of the next frames beside them, to see that nothing is merely put off. The game before
/// is collected before each level; with --breakdown, what the collector paused in the frames is told too.
/// </summary>
static class LevelEnterBench
{
    const double BudgetMs = 1000.0 / 60;
    const int FramesAfter = 10;

    public static int Run(string[] args)
    {
        var root = AssetRegistry.FindRoot();
        bool fade = args.Contains("--fade");
        FrameProfile.Enabled = args.Contains("--breakdown");
        var levels = LevelLoadBench.Levels(root, args.Where(a => a is not ("--fade" or "--breakdown")).ToArray());
        if (levels.Count == 0)
        {
            Console.WriteLine($"level-enter: no level scenes under {GameLevels.Folder(root)} to measure");
            return 0;
        }
        var dir = DemoWorld.TempDir();
        var assets = new AssetRegistry(root);
        Console.WriteLine($"level-enter: {BenchOptions.PlayerSize} window, levels in order, {(fade ? "through the screen fade" : "straight")}; ms");
        Console.WriteLine(fade ? "  level   loading frame   first frame shown   next 10 worst" : "  level   LoadLevel + first frame   next 10 worst");
        var straight = new List<(int Level, double Ms)>();
        var faded = new List<(int Level, double Ms)>();
        using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.PlayerWidth, Height = BenchOptions.PlayerHeight, Title = "Korvanta bench" }))
        {
            foreach (int n in levels)
            {
                using var game = LevelLoadBench.NewGame(platform, assets, dir);
                // The game before this one is garbage now, a whole game scene of it: collected here, not
                // in the frames measured (a player's one game never throws away so much at once).
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                try
                {
                    if (fade)
                    {
                        var (loading, shown, after) = ThroughTheFade(game, n);
                        faded.Add((n, Math.Max(loading, shown)));
                        Console.WriteLine($"  {n,5}   {loading,13:F2}   {shown,17:F2}   {after,13:F2}");
                        if (FrameProfile.Enabled) PrintSteps(loadingSteps, "loading frame");
                        if (FrameProfile.Enabled) PrintSteps(shownSteps, "first frame shown");
                    }
                    else
                    {
                        var paused = GC.GetTotalPauseDuration();
                        long start = Stopwatch.GetTimestamp();
                        FrameProfile.Begin();
                        game.Open(n);
                        FrameProfile.Lap("LoadLevel");
                        game.World.Step();
                        double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                        FrameProfile.Add("(of which the garbage collector paused)", (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
                        var steps = FrameProfile.Steps.ToList();
                        straight.Add((n, first));
                        Console.WriteLine($"  {n,5}   {first,21:F2}   {WorstOf(game.World, FramesAfter),13:F2}");
                        if (FrameProfile.Enabled) PrintSteps(steps, "LoadLevel + first frame");
                    }
                }
                catch (SceneFileException e)
                {
                    Console.WriteLine($"  {n,5}   does not load: {e.Message}");
                }
            }
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        PrintStepSummary(levels.Count);
        if (fade) Report("through the fade, the slower of the loading frame and the first frame shown", faded);
        else Report("LoadLevel and the first frame", straight);
        return 0;
    }

    static void Report(string what, List<(int Level, double Ms)> entered)
    {
        if (entered.Count == 0) return;
        var slowest = entered.MaxBy(e => e.Ms);
        int over = entered.Count(e => e.Ms > BudgetMs);
        Console.WriteLine($"{what}: median {Stats.Median(entered.Select(e => e.Ms).ToList()):F2} ms, slowest level {slowest.Level} {slowest.Ms:F2} ms; " +
                          $"target every level within {BudgetMs:F1} ms: {(over == 0 ? "met" : $"missed on {over} of {entered.Count}")}");
    }

    /// <summary>The level opened as the level grid opens it: the screen fades to dark, the level is loaded, the fade lifts.</summary>
    static (double Loading, double Shown, double After) ThroughTheFade(ScratchGame game, int n)
    {
        var world = game.World;
        SectionSettings.BiggestPlayLevel = n;
        SectionSettings.CurrentLevel = n;
        var ui = UIController.instance;
        ui.menuObj?.SetActive(false);
        bool loaded = false;
        ui.StartFadeScreen(() =>
        {
            GameController.instance.LoadLevel(n);
            ui.gamePlay!.OnOpen();
            loaded = true;
        });
        double loading = 0;
        for (int i = 0; i < 600 && !loaded; i++)
        {
            FrameProfile.Begin();
            loading = Time(world);
        }
        if (!loaded) throw new InvalidOperationException($"level {n} was not loaded through the fade");
        loadingSteps = FrameProfile.Steps.ToList();
        FrameProfile.Begin();
        double shown = Time(world);
        shownSteps = FrameProfile.Steps.ToList();
        return (loading, shown, WorstOf(world, FramesAfter));
    }

    static List<(string Step, double Ms)> loadingSteps = new(), shownSteps = new();
    static readonly Dictionary<string, List<double>> stepTimes = new();

    /// <summary>With --breakdown: where a measured frame's time went, step by step (steps under 0.3 ms left out).</summary>
    static void PrintSteps(List<(string Step, double Ms)> steps, string frame)
    {
        Console.WriteLine($"          {frame}: " + string.Join(", ", steps.Where(s => s.Ms >= 0.3).Select(s => $"{s.Step} {s.Ms:F1}")));
        foreach (var (step, ms) in steps)
        {
            var key = $"{frame}: {step}";
            if (!stepTimes.TryGetValue(key, out var list)) stepTimes[key] = list = new();
            list.Add(ms);
        }
    }

    static void PrintStepSummary(int levels)
    {
        if (stepTimes.Count == 0) return;
        Console.WriteLine("where the time went, over the levels (ms): median, p90, total");
        foreach (var (key, list) in stepTimes)
        {
            var all = list.Concat(Enumerable.Repeat(0.0, Math.Max(0, levels - list.Count))).ToList();
            Console.WriteLine($"  {key,-60} {Stats.Median(all),7:F2} {Stats.Percentile(all, 0.9),7:F2} {all.Sum(),8:F1}");
        }
    }

    static double Time(World world)
    {
        var paused = GC.GetTotalPauseDuration();
        long start = Stopwatch.GetTimestamp();
        world.Step();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        FrameProfile.Add("(of which the garbage collector paused)", (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        return ms;
    }

    static double WorstOf(World world, int frames)
    {
        double worst = 0;
        for (int i = 0; i < frames; i++) worst = Math.Max(worst, Time(world));
        return worst;
    }
}
