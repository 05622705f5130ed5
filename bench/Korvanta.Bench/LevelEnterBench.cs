using System.Diagnostics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// The frame that enters each level, in a window, as a first play through the levels in order: the
/// textures stay loaded from one level to the next, so each level brings only its new pictures. Timed
/// from GameController.LoadLevel (which the game calls inside a frame) to the end of the first frame
/// that draws the level; the next frames' worst beside it, to see that nothing is merely put off.
/// </summary>
static class LevelEnterBench
{
    const double BudgetMs = 1000.0 / 60;
    const int FramesAfter = 10;

    public static int Run(string[] args)
    {
        var root = AssetRegistry.FindRoot();
        var levels = LevelLoadBench.Levels(root, args);
        if (levels.Count == 0)
        {
            Console.WriteLine($"level-enter: no level scenes under {GameLevels.Folder(root)} to measure");
            return 0;
        }
        var dir = DemoWorld.TempDir();
        var assets = new AssetRegistry(root);
        Console.WriteLine($"level-enter: {BenchOptions.PlayerSize} window, levels in order, textures kept from one to the next; LoadLevel and the first frame of the level (ms)");
        Console.WriteLine("  level   load + first frame   LoadLevel   first frame   worst of the next 10   new textures");
        var entered = new List<(int Level, double Ms)>();
        using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.PlayerWidth, Height = BenchOptions.PlayerHeight, Title = "Korvanta bench" }))
            foreach (int n in levels)
            {
                using var game = LevelLoadBench.NewGame(platform, assets, dir);
                var world = game.World;
                int texturesBefore = platform.LoadedTextureCount;
                long start = Stopwatch.GetTimestamp();
                try { game.Open(n); }
                catch (SceneFileException e)
                {
                    Console.WriteLine($"  {n,5}   does not load: {e.Message}");
                    continue;
                }
                double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                world.Step();
                double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                double worstAfter = 0;
                for (int i = 0; i < FramesAfter; i++)
                {
                    long frame = Stopwatch.GetTimestamp();
                    world.Step();
                    worstAfter = Math.Max(worstAfter, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
                }
                entered.Add((n, total));
                Console.WriteLine($"  {n,5}   {total,18:F2}   {load,9:F2}   {total - load,11:F2}   {worstAfter,20:F2}   {platform.LoadedTextureCount - texturesBefore,12}");
            }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        if (entered.Count == 0) return 0;
        var slowest = entered.MaxBy(e => e.Ms);
        int over = entered.Count(e => e.Ms > BudgetMs);
        Console.WriteLine($"entering a level: median {Stats.Median(entered.Select(e => e.Ms).ToList()):F2} ms, slowest level {slowest.Level} {slowest.Ms:F2} ms; " +
                          $"target every level within {BudgetMs:F1} ms: {(over == 0 ? "met" : $"missed on {over} of {entered.Count}")}");
        return 0;
    }
}
