/*
 * Moves the X input focus from the game's window to the root window and back, and watches the game
 * clock, the ads and the audio stop and go on. Frames are stepped in real time after each move, so
 * the platform has time to notice it.
 */
using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.WindowTests;

/// <summary>The game in the window pauses when the window loses the focus, and goes on when it has it back.</summary>
[Collection("Window")]
public sealed class PauseWindowTests
{
    readonly WindowFixture fixture;

    public PauseWindowTests(WindowFixture fixture) => this.fixture = fixture;

    static void StepFor(World world, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) world.Step();
    }

    [WindowFact]
    public void Leaving_the_window_pauses_the_game_and_coming_back_resumes_it()
    {
        _ = fixture.Platform;
        var window = XDo.OwnWindow();
        // A depth of 0 keeps the search to the root window, and the empty name pattern matches it
        // whatever its title.
        var root = XDo.Run("search", "--maxdepth", "0", "--name", "").Trim().Split('\n')[0];
        var world = new World(fixture.Platform, new AssetRegistry(AssetRegistry.FindRoot()), DataFolders.For("test", Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N"))));
        try
        {
            StartScene.Load(world, CommandLine.Parse(["--mute", "--ads", "off", "--level", "3"]));
            XDo.Run("windowfocus", "--sync", window);
            StepFor(world, 0.5);
            var ads = world.Services.Get<AdSimulator>()!;
            Assert.False(ads.Paused);

            XDo.Run("windowfocus", "--sync", root);
            // The loss of focus may take some frames to arrive, so the clock is read only after
            // them.
            StepFor(world, 0.3);
            double before = world.Time.Now;
            StepFor(world, 0.5);
            Assert.Equal(before, world.Time.Now, 6);
            Assert.True(ads.Paused, "the ads were not told of the pause");
            Assert.True(world.Audio.Paused);

            XDo.Run("windowfocus", "--sync", window);
            StepFor(world, 0.5);
            Assert.True(world.Time.Now > before + 0.3, $"the game time stands at {world.Time.Now:0.00} s after the window came back");
            Assert.False(ads.Paused);
        }
        finally
        {
            // The window is shared with other tests, so it gets the focus back even when an
            // assertion failed.
            XDo.Run("windowfocus", "--sync", window);
            foreach (var r in world.Roots.ToArray()) world.DestroyImmediate(r);
            GameStore.Current = null;
        }
    }
}
