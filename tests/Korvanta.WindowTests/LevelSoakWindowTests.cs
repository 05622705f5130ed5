using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Xunit.Abstractions;

namespace Korvanta.WindowTests;

/// <summary>
/// Levels 1 to 30 played three times in one game in the window, each by its first win path, from the
/// grid's first button through the win popup's next button, by a player who has reached level 31 (so
/// every round meets the same screens). After every round, with level 30's popup on screen, the
/// scene's objects, the running tweens and routines and the loaded textures are counted: each round
/// must end where the first one did, or something a level made outlives it. One frame in ten is
/// drawn, which loads whatever is on screen for a sixth of a second or more at a tenth of the cost.
/// </summary>
[Collection("Window")]
public sealed class LevelSoakWindowTests
{
    const int LastLevel = 30;
    const int Rounds = 3;
    // The popup opens 2.5 s after the win and its last button is in at 4 s.
    const double ButtonsIn = 4.0;

    readonly WindowFixture fixture;
    readonly ITestOutputHelper output;

    public LevelSoakWindowTests(WindowFixture fixture, ITestOutputHelper output)
    {
        this.fixture = fixture;
        this.output = output;
    }

    /// <summary>The window, drawing one frame in ten.</summary>
    sealed class OneFrameInTenDrawn(IPlatform window) : IPlatform
    {
        int frame;
        public System.Numerics.Vector2 ScreenSize => window.ScreenSize;
        public double? FixedStep => window.FixedStep;
        public bool QuitRequested => window.QuitRequested;
        public ITextMeasurer TextMeasurer => window.TextMeasurer;
        public void Attach(World world) => window.Attach(world);
        public double NextFrameDelta() => window.NextFrameDelta();
        public void PollInput(InputState input) => window.PollInput(input);
        public void Draw(World world) { if (frame++ % 10 == 0) window.Draw(world); }
        public RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect) => window.Capture(world, canvas, pixelRect);
        public bool OpenUrl(string url) => window.OpenUrl(url);
    }

    readonly record struct Counts(int Objects, int Tweens, int Routines, int Textures);

    Counts Count(World world) => new(world.Roots.Sum(CountTree), world.Tweens.Count, world.Routines.Count, fixture.Platform.LoadedTextureCount);

    static int CountTree(SceneObject obj)
    {
        int n = 1;
        foreach (var child in obj.Transform.Children) n += CountTree(child.SceneObject);
        return n;
    }

    [WindowFact]
    public void Three_rounds_of_levels_1_to_30_end_with_the_objects_tweens_routines_and_textures_of_the_first()
    {
        var assets = new AssetRegistry(AssetRegistry.FindRoot());
        Assert.True(Enumerable.Range(1, LastLevel).All(n => File.Exists(LevelPlayBook.FileFor(assets.Root, n))), $"levels 1 to {LastLevel} need their .play files");
        var game = new ScratchGame(new OneFrameInTenDrawn(fixture.Platform), assets, Path.Combine(fixture.Dir, Guid.NewGuid().ToString("N")));
        SectionSettings.BiggestPlayLevel = LastLevel + 1;
        SectionSettings.CurrentLevel = LastLevel + 1;
        // Interstitials are paced out of the way, so no ad card covers the next button.
        float pacing = GlobalVariable.timerad;
        GlobalVariable.timerad = 1e6f;
        try
        {
            var driver = game.Driver;
            var rounds = new List<Counts>();
            driver.Tap(driver.Find("MainMenu/LevelsButton"));
            for (int round = 1; round <= Rounds; round++)
            {
                driver.Wait(1);
                Assert.Equal("grid", driver.Host!.Screen);
                OpenFirstLevel(driver);
                for (int n = 1; n <= LastLevel; n++)
                {
                    Win(driver, n);
                    if (n == LastLevel) break;
                    driver.Tap(UIController.instance.winPopup!.nextButton!);
                    driver.Wait(1);
                }
                driver.Step();
                var counts = Count(game.World);
                output.WriteLine($"round {round}: {counts}");
                rounds.Add(counts);
                driver.Tap(UIController.instance.winPopup!.selectLevelButton!);
            }
            Assert.True(rounds[0].Objects > 0 && rounds[0].Textures > 0, $"nothing was counted: {rounds[0]}");
            for (int r = 1; r < Rounds; r++)
                Assert.True(rounds[r] == rounds[0], $"round {r + 1} ended with {rounds[r]}, round 1 with {rounds[0]}");
        }
        finally
        {
            GlobalVariable.timerad = pacing;
            game.Dispose();
        }
    }

    /// <summary>The grid back at its first row, and a tap on level 1's button.</summary>
    static void OpenFirstLevel(AutomationDriver driver)
    {
        var list = UIController.instance.listLevel!.scroller!;
        list.JumpToDataIndex(0);
        driver.Step();
        var cell = list.ActiveCellViews.OfType<LevelRowCellView>().SelectMany(r => r.rowCellViews).Single(c => c.ID == 1 && c.SceneObject.ActiveSelf);
        driver.Tap(cell.button!.SceneObject);
        driver.Wait(1);
        Assert.Equal((1, "hud"), (driver.Host!.Level, driver.Host.Screen));
    }

    /// <summary>Plays the level's first win path and waits until the popup's buttons are in (saying "not now" to the rate prompt).</summary>
    static void Win(AutomationDriver driver, int n)
    {
        var path = LevelPlayBook.Load(AssetRegistry.FindRoot(), n).First(p => p.Outcome == LevelOutcome.Win);
        driver.Wait(GameLevels.PathStartSeconds);
        var log = new StringWriter();
        Assert.True(GameLevels.Play(driver, path, log) == 0, $"level {n}: {path.Description}: the path did not play:\n{log}");
        Assert.True(GameLevels.StepUntilEnded(driver), $"level {n} never ended");
        driver.Wait(ButtonsIn);
        if (driver.Host!.Screen == "rate")
        {
            var prompt = RateController.instance!.ratePopup!;
            Assert.True(driver.World.StepUntil(() => prompt.allowClickClose, 60 * 2), "the rate prompt never lets itself be closed");
            driver.Tap(driver.Find("RatePopup/Card/NotNow"));
            driver.Wait(0.3);
        }
        Assert.True(driver.Host.Screen == "winpopup", $"level {n}: the win popup did not open ({driver.Host.Screen})");
    }
}
