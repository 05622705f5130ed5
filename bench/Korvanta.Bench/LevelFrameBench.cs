using System.Diagnostics;
using System.Numerics;
using Korvanta;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// Frame time while a level is being played in a real window, no frame cap: each level is opened
/// with the HUD in a fresh game (nothing one level set off reaches the next), and once its question
/// is in, a finger holds what the level's first path drags (the middle of the screen when that path
/// drags nothing) and circles with it for the measured frames, so the drag's lift and follow run in
/// every frame measured. The same play headless, with the draw
/// list built and walked into a renderer that draws nothing, shows how much of the frame is the
/// game's and the engine's own work and how much the graphics driver's.
/// </summary>
static class LevelFrameBench
{
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 600;
    const float CircleRadius = 60;
    const int FramesPerCircle = 120;
    const double SettleSeconds = 1.0;

    public static int Run(string[] args)
    {
        var root = AssetRegistry.FindRoot();
        var levels = LevelLoadBench.Levels(root, args);
        if (levels.Count == 0)
        {
            Console.WriteLine($"level-frame: no level scenes under {GameLevels.Folder(root)} to measure");
            return 0;
        }
        var dir = DemoWorld.TempDir();
        var assets = new AssetRegistry(root);
        Console.WriteLine($"level-frame: {BenchOptions.Size} window, no frame cap, {MeasuredFrames} frames per level with a drag in progress; the same headless");
        Console.WriteLine("  level   window median    p99   headless + draw list median    p99  (ms)  dragging");

        var window = new Dictionary<int, (List<double> Times, string What)>();
        using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.Width, Height = BenchOptions.Height, Title = "Korvanta bench" }))
            foreach (int n in levels)
            {
                using var game = LevelLoadBench.NewGame(platform, assets, dir);
                try { window[n] = Measure(game, root, n, walkDrawList: false); }
                catch (SceneFileException e) { Console.WriteLine($"  {n,5}   does not load: {e.Message}"); }
            }

        var allWindow = new List<double>();
        var allHeadless = new List<double>();
        var slowest = (Level: 0, Ms: 0.0);
        var headlessPlatform = new HeadlessPlatform(new Vector2(BenchOptions.Width, BenchOptions.Height));
        foreach (int n in window.Keys)
        {
            using var game = LevelLoadBench.NewGame(headlessPlatform, assets, dir);
            var (drawn, what) = window[n];
            List<double> headless;
            try { (headless, _) = Measure(game, root, n, walkDrawList: true); }
            catch (SceneFileException e)
            {
                Console.WriteLine($"  {n,5}   does not load headless: {e.Message}");
                continue;
            }
            allWindow.AddRange(drawn);
            allHeadless.AddRange(headless);
            double p99 = Stats.Percentile(drawn, 0.99);
            if (p99 > slowest.Ms) slowest = (n, p99);
            Console.WriteLine($"  {n,5}   {Stats.Median(drawn),13:F2} {p99,6:F2}   {Stats.Median(headless),27:F2} {Stats.Percentile(headless, 0.99),6:F2}        {what}");
        }
        Console.WriteLine($"all levels, window: median {Stats.Median(allWindow):F2} ms, p99 {Stats.Percentile(allWindow, 0.99):F2} ms (slowest p99: level {slowest.Level}, {slowest.Ms:F2} ms); " +
                          $"headless + draw list: median {Stats.Median(allHeadless):F2} ms, p99 {Stats.Percentile(allHeadless, 0.99):F2} ms");
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>
    /// Opens the level, lets its question grow in, then times each frame of a finger circling on the
    /// drag's object; headless, each timed frame also builds and walks the draw list.
    /// </summary>
    static (List<double> Times, string What) Measure(ScratchGame game, string root, int n, bool walkDrawList)
    {
        var world = game.World;
        game.Open(n);
        var nothing = new NullRenderer();
        var input = world.ScriptedInput!;
        double settled = world.Time.UnscaledNow + SettleSeconds;
        while (world.Time.UnscaledNow < settled) world.Step();

        var (from, what) = DragStart(world, root, n);
        var times = new List<double>(MeasuredFrames);
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            float angle = i * 2 * MathF.PI / FramesPerCircle;
            var at = from + CircleRadius * new Vector2(MathF.Cos(angle) - 1, MathF.Sin(angle));
            input.Pointer.SetFinger(0, true, world.Camera.WorldToScreen(at));
            long start = Stopwatch.GetTimestamp();
            world.Step();
            if (walkDrawList)
            {
                world.DrawList.Build();
                world.DrawList.Draw(nothing);
            }
            if (i >= WarmUpFrames) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        input.Pointer.ReleaseAll();
        world.Step();
        return (times, what);
    }

    /// <summary>Where the finger goes down: on the object the first drag of the level's paths moves, else the middle.</summary>
    static (Vector2 Point, string What) DragStart(World world, string root, int n)
    {
        var middle = GameController.instance.currentLevelPrefab!.Transform.WorldRectCenter;
        IReadOnlyList<LevelPath> paths;
        try { paths = LevelPlayBook.Load(root, n); }
        catch (FormatException) { return (middle, $"the middle (Level_{n}.play does not read)"); }
        var objects = new ObjectFinder(world, GameStart.CreateHost(world));
        foreach (var path in paths)
            foreach (var line in path.Script.Split('\n'))
            {
                var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words.Length < 2 || words[0] is not ("drag" or "dragby")) continue;
                try { return (AutomationDriver.CenterOf(objects.Find(words[1])), words[1]); }
                catch (AutomationException) { }
            }
        return (middle, "the middle (no drag in its paths)");
    }
}
