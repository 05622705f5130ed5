/*
 * Counts the managed bytes the demo scene's frames allocate, on a headless platform and then in a
 * window. Run hands each world to Measure, and Report prints the byte count and turns it into 0 or
 * 1 for the final verdict. The window's world is measured a second time once the crowd has joined
 * it.
 */
using Korvanta.Engine;
using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// Managed bytes the demo scene allocates per frame once it has settled: headless, then in a real
/// window (with and without the hundred extra pictures). The goal is none at all.
/// </summary>
static class AllocationBench
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    public static int Run(string[] args)
    {
        var dir = DemoWorld.TempDir();
        Console.WriteLine($"allocations: {MeasuredFrames} frames after {WarmUpFrames} warm-up frames");
        int dirty = 0;
        dirty += Report("headless", Measure(DemoWorld.Create(new HeadlessPlatform(), Path.Combine(dir, "headless"))));
        using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.Width, Height = BenchOptions.Height, Title = "Korvanta bench" }))
        {
            var world = DemoWorld.Create(platform, Path.Combine(dir, "window"));
            dirty += Report($"window {BenchOptions.Size}", Measure(world));
            Crowd.Add(world, DemoWorld.Canvas(world));
            // Measure steps its warm-up frames again, so what the new pictures allocate on their
            // first frames stays out of the figure.
            dirty += Report($"window {BenchOptions.Size} + {Crowd.Count} pictures", Measure(world));
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        Console.WriteLine(dirty == 0 ? "target met: no allocation in the steady state" : "target missed: the steady state allocates");
        return 0;
    }

    static long Measure(World world)
    {
        for (int i = 0; i < WarmUpFrames; i++) world.Step();
        // This counter covers the calling thread only; bytes another thread allocates during a
        // step do not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) world.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static int Report(string what, long bytes)
    {
        Console.WriteLine($"  {what}: {bytes} bytes in {MeasuredFrames} frames, {bytes / (double)MeasuredFrames:F1} per frame");
        // A single byte over the whole run counts as dirty, though 6 bytes in 600 frames print as
        // 0.0 per frame.
        return bytes == 0 ? 0 : 1;
    }
}
