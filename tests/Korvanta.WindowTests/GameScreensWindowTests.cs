using System.Diagnostics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Xunit.Abstractions;

namespace Korvanta.WindowTests;

/// <summary>
/// The real game in the window from a fresh data folder: the first start opens level 1 with the HUD;
/// its win opens the popup; the popup's Levels button opens the grid; Esc goes back to the menu.
/// Each screen is captured, checked to be drawn, and written to $KORVANTA_WINDOW_SHOTS (or the
/// fixture's folder) to be looked at.
/// </summary>
[Collection("Window")]
public sealed class GameScreensWindowTests
{
    readonly WindowFixture fixture;
    readonly ITestOutputHelper output;

    public GameScreensWindowTests(WindowFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
    }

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

    /// <summary>Captures the window, writes it, and checks it is a drawn picture, not a blank one.</summary>
    void Shoot(World world, string name)
    {
        var shot = world.Platform.Capture(world, null, null)!;
        var folder = Environment.GetEnvironmentVariable("KORVANTA_WINDOW_SHOTS") is { Length: > 0 } f && Directory.Exists(f) ? f : fixture.Dir;
        var file = Path.Combine(folder, $"game-{name}.png");
        PngWriter.Write(file, shot);
        output.WriteLine($"{name}: {file}");
        var colours = new HashSet<int>();
        for (int y = 0; y < shot.Height; y += 4)
            for (int x = 0; x < shot.Width; x += 4)
            {
                var (r, g, b) = shot[x, y];
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        Assert.True(colours.Count > 200, $"the {name} screen looks blank: {colours.Count} colours");
    }

    [WindowFact]
    public void The_menu_the_HUD_the_win_popup_and_the_grid_are_drawn()
    {
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        try
        {
            StartScene.Load(world, CommandLine.Parse(["--mute", "--ads", "off"]));
            var host = StartScene.CreateHost(world)!;
            var driver = new AutomationDriver(world, host);

            Assert.True(Until(world, () => host.Screen == "hud" && host.Level == 1, 10), $"the first start shows {host.Screen}");
            driver.Wait(1.2);
            Shoot(world, "hud");

            var win = LevelPlayBook.Load(world.Assets.Root, 1).First(p => p.Outcome == LevelOutcome.Win);
            Assert.Equal(0, GameLevels.Play(driver, win, new StringWriter()));
            Assert.True(Until(world, () => host.Screen == "winpopup", 10), $"the win shows {host.Screen}");
            driver.Wait(1.6);
            Shoot(world, "winpopup");

            driver.Tap(driver.Find("!OnClickButtonSelectLevel"));
            Assert.True(Until(world, () => host.Screen == "grid", 10), $"the popup's Levels button shows {host.Screen}");
            driver.Wait(0.6);
            Shoot(world, "grid");

            driver.PressKey(Key.Escape);
            Assert.True(Until(world, () => host.Screen == "menu", 10), $"Esc on the grid shows {host.Screen}");
            driver.Wait(0.6);
            Shoot(world, "menu");
        }
        finally
        {
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            GameStore.Current = null;
        }
    }
}
