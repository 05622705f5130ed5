using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// The engine's own start-up with the small demo scene: the desktop platform, the demo, one frame,
/// then exit. The start-up bench asks the platform for its first-frame line, as it does of korvanta.
/// </summary>
static class DemoWindow
{
    public static int Run(string[] args)
    {
        var dir = DemoWorld.TempDir();
        using (var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.Width, Height = BenchOptions.Height, Title = "Korvanta demo" }))
            DemoWorld.Create(platform, dir).Step();
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }
}
