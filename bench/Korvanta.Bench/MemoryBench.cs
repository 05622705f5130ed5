using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// Memory over a long play: one game plays level after level (the levels in order, round again when
/// there are fewer than the plays asked for), each shown for a second at rest, and the process's
/// resident memory is read after each. In a window, then headless, where no texture is involved and
/// what grows is the game's and the engine's own. With --fresh every play has a game of its own (as the
/// level tests and --render-levels play), to see what a game leaves behind when it goes. The target: resident memory after the last play within
/// 10% of what it was after the tenth.
/// </summary>
static class MemoryBench
{
    const int DefaultPlays = 130;
    const double Target = 1.10;
    const int FramesShown = 60;

    public static int Run(string[] args)
    {
        var root = AssetRegistry.FindRoot();
        int playsAt = Array.IndexOf(args, "--plays");
        int plays = playsAt >= 0 && playsAt + 1 < args.Length ? int.Parse(args[playsAt + 1]) : DefaultPlays;
        var levelArgs = args.Where((a, i) => (playsAt < 0 || i != playsAt + 1) && int.TryParse(a, out _)).ToArray();
        var levels = LevelLoadBench.Levels(root, levelArgs);
        if (levels.Count == 0)
        {
            Console.WriteLine($"memory: no level scenes under {GameLevels.Folder(root)} to play");
            return 0;
        }
        bool fresh = args.Contains("--fresh");
        var dir = DemoWorld.TempDir();
        var assets = new AssetRegistry(root);
        Console.WriteLine($"memory: {plays} level plays in {(fresh ? "a game each" : "one game")} ({levels.Count} levels in order, round again), {FramesShown} frames each; MiB after plays");
        if (!args.Contains("--headless"))
            using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.PlayerWidth, Height = BenchOptions.PlayerHeight, Title = "Korvanta bench" }))
                Play($"window {BenchOptions.PlayerSize}", platform, assets, dir, levels, plays, fresh, () => $"{platform.LoadedTextureCount} textures");
        Play("headless", new HeadlessPlatform(new System.Numerics.Vector2(BenchOptions.PlayerWidth, BenchOptions.PlayerHeight)), assets, dir, levels, plays, fresh, () => "");
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    static void Play(string what, IPlatform platform, AssetRegistry assets, string dir, IReadOnlyList<int> levels, int plays, bool fresh, Func<string> extra)
    {
        Console.WriteLine($"  {what}:");
        Console.WriteLine("     play  level    resident   managed heap   the rest (native)");
        var game = LevelLoadBench.NewGame(platform, assets, dir);
        var resident = new double[plays + 1];
        var native = new double[plays + 1];
        for (int play = 1; play <= plays; play++)
        {
            int n = levels[(play - 1) % levels.Count];
            if (fresh && play > 1)
            {
                game.Dispose();
                game = LevelLoadBench.NewGame(platform, assets, dir);
            }
            game.Open(n);
            for (int i = 0; i < FramesShown; i++) game.World.Step();
            var (rss, managed) = Read();
            resident[play] = rss;
            native[play] = rss - managed;
            if (play <= 10 || play % 10 == 0 || play == plays)
                Console.WriteLine($"    {play,5}  {n,5}   {rss,9:F1}   {managed,12:F1}   {rss - managed,17:F1}   {extra()}");
        }
        game.Dispose();
        if (plays >= 10)
        {
            double ratio = resident[plays] / resident[10];
            double perPlay = (native[plays] - native[10]) / (plays - 10);
            Console.WriteLine($"  {what}: resident after play {plays} / after play 10: {ratio:F3} (target at most {Target}: {(ratio <= Target ? "met" : "missed")}); " +
                              $"the rest grew {perPlay:F3} MiB a play from play 10 on");
        }
    }

    /// <summary>Resident memory and the managed heap's committed memory, in MiB, after a full collection.</summary>
    static (double Resident, double Managed) Read()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        double managed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        double rss = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                rss = double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        if (rss == 0)
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            rss = self.WorkingSet64 / 1048576.0;
        }
        return (rss, managed);
    }
}
