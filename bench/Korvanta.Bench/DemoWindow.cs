using Korvanta.Engine;
using Korvanta.Engine.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// The engine's own start-up with the small demo scene: the desktop platform, the demo built while the
/// window opens (as korvanta builds its game), one frame, then exit. The start-up bench asks the
/// platform for its first-frame line, as it does of korvanta.
/// </summary>
static class DemoWindow
{
    public static int Run(string[] args)
    {
        var dir = DemoWorld.TempDir();
        World? world = null;
        var options = new RaylibWindowOptions { Width = BenchOptions.Width, Height = BenchOptions.Height, Title = "Korvanta demo" };
        using (new RaylibPlatform(options, meanwhile: platform => world = DemoWorld.Create(platform, dir)))
            world!.Step();
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }
}
