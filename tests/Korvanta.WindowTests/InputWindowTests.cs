using System.Diagnostics;
using System.Numerics;
using Korvanta.Engine;
using Xunit.Abstractions;

namespace Korvanta.WindowTests;

/// <summary>
/// Clicks and key presses sent through the X server, as fast as a tool or a touchpad tap makes them:
/// each press and its release arrive between two frames, and every one of them reaches the game.
/// </summary>
[Collection("Window")]
public sealed class InputWindowTests
{
    readonly WindowFixture fixture;
    readonly ITestOutputHelper output;

    public InputWindowTests(WindowFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
    }

    /// <summary>A full-window target that counts its clicks, and the Escape presses of each frame.</summary>
    sealed class Counter : Component, IPointerClickHandler, IPointerDownHandler
    {
        public int Clicks, Presses, Escapes;
        public void OnPointerClick(PointerEventData e) => Clicks++;
        public void OnPointerDown(PointerEventData e) => Presses++;
        protected override void Update()
        {
            if (World.Input.KeyPressed(Key.Escape)) Escapes++;
        }
    }

    (World World, Counter Counter) NewScene()
    {
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        world.Add(canvas);
        var target = new SceneObject("Target");
        target.Transform.AnchorMin = Vector2.Zero;
        target.Transform.AnchorMax = Vector2.One;
        target.AddComponent<Shape>().color = Color.Parse("#6EC6FF");
        var counter = target.AddComponent<Counter>();
        world.Add(target, canvas.Transform);
        for (int i = 0; i < 3; i++) world.Step();
        return (world, counter);
    }

    /// <summary>Steps frames while xdotool plays its part, then a second more for what is still queued.</summary>
    static void StepWhile(World world, Process xdotool)
    {
        var clock = Stopwatch.StartNew();
        while (!xdotool.HasExited && clock.Elapsed < TimeSpan.FromSeconds(20)) world.Step();
        Assert.True(xdotool.HasExited, "xdotool did not end");
        Assert.True(xdotool.ExitCode == 0, "xdotool failed: " + xdotool.StandardError.ReadToEnd());
        for (int i = 0; i < 60; i++) world.Step();
    }

    string PlaceWindow()
    {
        _ = fixture.Platform;
        var window = XDo.OwnWindow();
        // Top left, on top: the pointer goes to whatever window is under it.
        XDo.Run("windowmove", "--sync", window, "0", "0");
        XDo.Run("windowraise", window);
        return window;
    }

    // Instant clicks (press and release with nothing between), and clicks held for 5 ms, a touchpad tap.
    [WindowTheory]
    [InlineData(14, 0)]
    [InlineData(6, 5)]
    public void Every_quick_click_through_the_X_server_is_a_click(int clicks, int heldMs)
    {
        var window = PlaceWindow();
        var (world, counter) = NewScene();
        var args = new List<string> { "mousemove", "--window", window, "180", "320" };
        for (int i = 0; i < clicks; i++)
        {
            args.AddRange(["mousedown", "1"]);
            if (heldMs > 0) args.AddRange(["sleep", (heldMs / 1000.0).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)]);
            args.AddRange(["mouseup", "1"]);
        }
        using var xdotool = XDo.Start(args.ToArray());
        StepWhile(world, xdotool);
        output.WriteLine($"{counter.Clicks} clicks and {counter.Presses} presses of {clicks}");
        Assert.Equal(clicks, counter.Presses);
        Assert.Equal(clicks, counter.Clicks);
    }

    [WindowFact]
    public void Every_quick_key_press_through_the_X_server_reaches_the_game()
    {
        const int presses = 8;
        var window = PlaceWindow();
        var (world, counter) = NewScene();
        XDo.Run("windowfocus", "--sync", window);
        // 2 ms apart, all inside one frame: closer than that, the window system itself takes two
        // presses of one key in the same millisecond for one.
        using var xdotool = XDo.Start(["key", "--delay", "2", .. Enumerable.Repeat("Escape", presses)]);
        StepWhile(world, xdotool);
        output.WriteLine($"{counter.Escapes} Escape presses of {presses}");
        Assert.Equal(presses, counter.Escapes);
    }
}
