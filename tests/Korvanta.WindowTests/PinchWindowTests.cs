using System.Diagnostics;
using System.Globalization;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.WindowTests;

/// <summary>
/// Pinching with a mouse as a player does: the cursor over the thing, Ctrl held, the wheel turned
/// through the X server. Level 28 is won by spreading two fingers over the little bike.
/// </summary>
[Collection("Window")]
public sealed class PinchWindowTests
{
    readonly WindowFixture fixture;

    public PinchWindowTests(WindowFixture fixture) => this.fixture = fixture;

    [WindowFact]
    public void Ctrl_and_the_wheel_over_the_bike_pinch_the_bike()
    {
        _ = fixture.Platform;
        var window = XDo.OwnWindow();
        XDo.Run("windowmove", "--sync", window, "0", "0");
        XDo.Run("windowraise", window);
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        try
        {
            StartScene.Load(world, CommandLine.Parse(["--mute", "--ads", "off", "--level", "28"]));
            var host = StartScene.CreateHost(world)!;
            var driver = new AutomationDriver(world, host);
            world.ScriptedInput = null;     // the driver finds things; the fingers are the mouse's
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < 1) world.Step();

            // The pinch area's centre, in the window's pixels (origin top left).
            var screen = world.Camera.WorldToScreen(AutomationDriver.CenterOf(driver.Find("PinchArea")));
            int x = (int)screen.X, y = (int)(world.Camera.ScreenSize.Y - screen.Y);
            XDo.Run("windowfocus", "--sync", window);
            using var xdotool = XDo.Start("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
                "keydown", "ctrl", "click", "--repeat", "8", "--delay", "200", "4", "keyup", "ctrl");
            // The win shows as the state Winning, until the popup takes over.
            clock.Restart();
            bool won = false;
            while (!won && (!xdotool.HasExited || clock.Elapsed.TotalSeconds < 4) && clock.Elapsed.TotalSeconds < 20)
            {
                world.Step();
                won = host.GameState == "Winning";
            }
            Assert.True(won, $"the bike was not pinched big enough: the game is in {host.GameState}, the bike at scale {driver.Find("PoseBefore/Bike").Transform.LocalScale.X:0.00}");
            xdotool.WaitForExit(20_000);
            Assert.True(xdotool.ExitCode == 0, "xdotool failed: " + xdotool.StandardError.ReadToEnd());
        }
        finally
        {
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            GameStore.Current = null;
        }
    }
}
