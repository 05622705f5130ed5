/*
 * Checks that a level laid out before a change of window size ends up the same as one started at
 * the new size. Each test hands Compare an action that changes the real window through XDo.
 * Compare plays level 3 across that change, then plays a second world in the window as it now
 * stands, and compares layout and pixels at the same frame count. The worlds share the fixture's
 * one window, so they run one after the other, and each test puts the old size back in a finally
 * block.
 */
using System.Numerics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Tests;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Korvanta.WindowTests;

/// <summary>
/// The window resized by the X server (as a window manager or a player's drag does) and switched to
/// full screen with F11 lays the level out as a game started at that size: the same graphics in the
/// same places, and the same picture. Both worlds run on a fixed step, so they are at the same moment.
/// </summary>
[Collection("Window")]
public sealed class ResizeWindowTests
{
    /// <summary>
    /// Both are totals of the world's frame count, not lengths: a change made at frame 30 leaves
    /// 120 frames for the new size to arrive and the layout to settle before the capture at 150.
    /// </summary>
    const int FramesBefore = 30;
    const int Frames = 150;

    readonly WindowFixture fixture;
    readonly ITestOutputHelper output;

    public ResizeWindowTests(WindowFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
    }

    sealed class Game : IDisposable
    {
        public required World World;
        public void Dispose()
        {
            // Loops over a copy, because destroying a root can change the collection being walked.
            foreach (var root in World.Roots.ToArray()) World.DestroyImmediate(root);
            // The current store is static and would otherwise outlive this world and be visible to
            // the next one.
            GameStore.Current = null;
        }
    }

    Game StartLevel3()
    {
        // The data folder gets a fresh name for each world, so nothing saved by the first game can
        // alter how the second one starts.
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        world.Time.FixedStep = 1.0 / 60;
        StartScene.Load(world, CommandLine.Parse(["--mute", "--ads", "off", "--level", "3"]));
        return new Game { World = world };
    }

    Vector2 WindowSize => fixture.Platform.ScreenSize;

    string Window()
    {
        // Reading the property makes sure the fixture's platform exists before xdotool searches
        // for a window of this process.
        _ = fixture.Platform;
        return XDo.OwnWindow();
    }

    /// <summary>Steps until the window has the size (it comes in through the event queue), then to the frame count.</summary>
    void RunTo(World world, int frames, Vector2 size)
    {
        int arrived = -1;
        while (world.Time.FrameCount < frames)
        {
            world.Step();
            if (arrived < 0 && WindowSize == size) arrived = (int)world.Time.FrameCount;
        }
        Assert.True(WindowSize == size, $"the window is {WindowSize} after {frames} frames, not {size}");
    }

    (Dictionary<string, RectF> Layout, RgbImage Picture) Look(World world, string name)
    {
        var picture = world.Platform.Capture(world, null, null)!;
        var folder = Environment.GetEnvironmentVariable("KORVANTA_WINDOW_SHOTS") is { Length: > 0 } f && Directory.Exists(f) ? f : fixture.Dir;
        var file = Path.Combine(folder, $"resize-{name}.png");
        PngWriter.Write(file, picture);
        output.WriteLine($"{name}: {file}");
        return (DrawnLayout.Of(world), picture);
    }

    /// <summary>Share of the pixels that differ by more than a little in any channel.</summary>
    static double Different(RgbImage a, RgbImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differ = 0;
        // Pixels are three bytes each, so the index moves by three. A channel going from 100 to
        // 108 still counts as equal, while 109 makes the whole pixel differ, once however many
        // channels are off.
        for (int i = 0; i < a.Pixels.Length; i += 3)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) > 8 || Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) > 8 || Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 8)
                differ++;
        return differ / (double)(a.Width * a.Height);
    }

    /// <summary>
    /// The order matters: the second game relies on the first having left the window at the target
    /// size, and RunTo fails if it is not. The first world is disposed before the second is built.
    /// </summary>
    void Compare(string name, Action change, Vector2 size)
    {
        (Dictionary<string, RectF> Layout, RgbImage Picture) changed, started;
        using (var game = StartLevel3())
        {
            RunTo(game.World, FramesBefore, WindowSize);
            change();
            RunTo(game.World, Frames, size);
            changed = Look(game.World, name + "-changed");
        }
        using (var game = StartLevel3())
        {
            RunTo(game.World, Frames, size);
            started = Look(game.World, name + "-started");
        }
        DrawnLayout.AssertSame(started.Layout, changed.Layout);
        double differ = Different(started.Picture, changed.Picture);
        // At 1200x700 there are 840,000 pixels, so fewer than 1,680 may differ.
        Assert.True(differ < 0.002, $"{differ:P2} of the pixels differ between the {name} window and a start at {size}");
    }

    [WindowTheory]
    [InlineData(1200, 700)]
    [InlineData(500, 1000)]
    public void A_window_resized_shows_the_level_as_a_start_at_that_size(int width, int height)
    {
        var window = Window();
        var before = WindowSize;
        try
        {
            Compare($"{width}x{height}", () => XDo.Run("windowsize", "--sync", window, width.ToString(), height.ToString()), new Vector2(width, height));
        }
        finally
        {
            // No world is stepping any more, so the events that carry the restored size are polled
            // by hand, at most 100 times. This runs after a failed comparison too, so later tests
            // find the window at its earlier size.
            XDo.Run("windowsize", "--sync", window, ((int)before.X).ToString(), ((int)before.Y).ToString());
            for (int i = 0; i < 100 && WindowSize != before; i++) RL.PollInputEvents();
        }
    }

    [WindowFact]
    public void F11_shows_the_level_full_screen_as_a_start_in_full_screen()
    {
        var window = Window();
        var before = WindowSize;
        int monitor = RL.GetCurrentMonitor();
        var full = new Vector2(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        try
        {
            Compare("fullscreen", () =>
            {
                XDo.Run("windowfocus", "--sync", window);
                XDo.Run("key", "F11");
            }, full);
        }
        finally
        {
            // Toggles only when the size really changed; if F11 never took effect, a toggle here
            // would switch the window to full screen instead of back.
            if (WindowSize != before)
            {
                RL.ToggleBorderlessWindowed();
                for (int i = 0; i < 100 && WindowSize != before; i++) RL.PollInputEvents();
            }
        }
    }
}
