using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Tests;
using Xunit.Abstractions;

namespace Korvanta.WindowTests;

/// <summary>
/// The game in the real window with its remote configuration and the preview served from a loopback
/// HTTP server: the preview is downloaded, and the main menu's TV plays it through ffmpeg. The
/// capture is written to $KORVANTA_WINDOW_SHOTS when that names a folder, to be looked at.
/// </summary>
[Collection("Window")]
public sealed class CrossAdsWindowTests
{
    readonly WindowFixture fixture;
    readonly ITestOutputHelper output;

    public CrossAdsWindowTests(WindowFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
    }

    static string Clip([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "Korvanta.Tests", "Fixtures", "Video", "testsrc.mp4");

    /// <summary>Steps the window's frames until the condition holds; false after the time limit.</summary>
    static bool Until(World world, Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            world.Step();
        }
        return true;
    }

    [WindowFact]
    public void The_main_menu_TV_plays_the_preview_served_over_HTTP()
    {
        using var server = new LoopbackHttpServer();
        server.Serve("/clip3.mp4", File.ReadAllBytes(Clip()), "video/mp4");
        server.ServeText("/config.json", $$"""{ "adduration": "30", "ad_inhouse": "3-{{server.Url("/clip3.mp4")}}-https://korvanta.itch.io-Penguin Parcel" }""");
        var log = new ConcurrentQueue<string>();
        Action<LogLevel, string> sink = (_, line) => log.Enqueue(line);
        Log.AddSink(sink);

        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        try
        {
            GameStore.Open(world).SetInt(SectionSettings.FirstOpenKey, 0);
            StartScene.Load(world, CommandLine.Parse(["--remote-config", server.Url("/config.json"), "--mute"]));
            Assert.True(Until(world, () => log.Contains("File Saved!"), 20), "the preview was not downloaded: " + string.Join(" | ", log));

            var cross = QKcrossinstall.instance!;
            UIController.instance.crossAds!.ShowCrossAds();
            var player = cross.videoPlayer!;
            Assert.True(Until(world, () => player.Frame is not null && cross.tv!.Transform.LocalScale == Vector3.One, 20), "the preview did not play");
            for (int i = 0; i < 10; i++) world.Step();

            var shot = world.Platform.Capture(world, null, null)!;
            var folder = Environment.GetEnvironmentVariable("KORVANTA_WINDOW_SHOTS") is { Length: > 0 } f && Directory.Exists(f) ? f : fixture.Dir;
            var file = Path.Combine(folder, "crossads-main-menu.png");
            PngWriter.Write(file, shot);
            output.WriteLine("capture: " + file);

            // The screen's rectangle in pixels; the capture's rows run from the top.
            var t = player.Transform;
            var a = world.Camera.WorldToScreen(t.LocalToWorldPoint(t.LocalRect.Min));
            var b = world.Camera.WorldToScreen(t.LocalToWorldPoint(new Vector2(t.LocalRect.XMax, t.LocalRect.YMax)));
            var seen = new HashSet<string>();
            for (int y = (int)a.Y + 2; y < (int)b.Y - 2; y++)
                for (int x = (int)a.X + 2; x < (int)b.X - 2; x++)
                {
                    var (r, g, bl) = shot[x, shot.Height - 1 - y];
                    if (r > 200 && g < 60 && bl > 200) seen.Add("magenta");
                    if (r > 200 && g > 200 && bl < 60) seen.Add("yellow");
                    if (r < 60 && g > 200 && bl < 60) seen.Add("green");
                    if (r < 60 && g < 60 && bl > 200) seen.Add("blue");
                }
            // The test pattern's bars, none of which the still card has.
            Assert.Equal(new[] { "blue", "green", "magenta", "yellow" }, seen.Order());
            Assert.Equal("Penguin Parcel", cross.txtShowName!.text);
            Assert.Equal(30f, GlobalVariable.timerad);
        }
        finally
        {
            Log.RemoveSink(sink);
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            GameStore.Current = null;
            GlobalVariable.timerad = 15f;
        }
    }
}
