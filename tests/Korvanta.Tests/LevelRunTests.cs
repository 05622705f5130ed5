using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The levels played one after another from a fresh install, as a new player meets them: the first
/// start opens level 1, each level is won by its first win path, and the win popup's next button
/// leads on to the next level. Covers as many levels as have ways through, from 1 up.
/// </summary>
[Collection("game")]
public sealed class LevelRunTests
{
    // The popup opens 2.5 s after the win and its last button is in at 4 s.
    const double ButtonsIn = 4.0;
    const double FadeSeconds = 1.0;
    const double DimmingSeconds = 0.3;

    [Fact]
    public void Levels_play_in_a_row_from_a_fresh_install()
    {
        var scenes = LevelCases.Scenes;
        int k = LevelsWithWaysThroughFromOne();

        using var run = new GameRun(fixtureLevels: false);
        if (k > 0)
        {
            Assert.Equal("hud", run.Host.Screen);
            Assert.Equal(1, run.Host.Level);
        }
        for (int n = 1; n <= k; n++)
        {
            Win(run, n);
            if (n == k) break;
            run.Driver.Tap(run.UI.winPopup!.nextButton!);
            run.Driver.Wait(FadeSeconds);
            Assert.True(run.Host.Level == n + 1, $"the next button of level {n} led to {run.Host.Level?.ToString() ?? "no level"}");
            Assert.Equal("hud", run.Host.Screen);
            Assert.Equal("Play", run.Host.GameState);
        }
        if (k > 0) Assert.Equal(Math.Min(k + 1, SectionSettings.TotalLevel), run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));

        Assert.True(k == scenes.Count,
            $"levels 1 to {k} play in a row, but there are {scenes.Count} level scenes ({string.Join(", ", scenes)}); level {k + 1} has no scene or no .play file");
    }

    /// <summary>K: levels 1 to K all have a scene and a .play file.</summary>
    static int LevelsWithWaysThroughFromOne()
    {
        var scenes = LevelCases.Scenes.ToHashSet();
        int k = 0;
        while (k < SectionSettings.TotalLevel && scenes.Contains(k + 1) && File.Exists(LevelPlayBook.FileFor(LevelCases.AssetsRoot, k + 1))) k++;
        return k;
    }

    /// <summary>Plays the level's first win path and waits until the popup's buttons are in (closing the rate prompt if it came).</summary>
    static void Win(GameRun run, int n)
    {
        var path = LevelPlayBook.Load(LevelCases.AssetsRoot, n).First(p => p.Outcome == LevelOutcome.Win);
        run.Driver.Wait(GameLevels.PathStartSeconds);
        using var endings = new LevelEndings(run.World);
        var output = new StringWriter();
        int code = GameLevels.Play(run.Driver, path, output);
        Assert.True(code == 0, $"level {n}: {path.Description}: the path did not play (exit code {code}):\n{output}");
        Assert.True(GameLevels.StepUntilEnded(run.Driver), $"level {n} never ended");
        Assert.True(endings.All is [{ Outcome: LevelOutcome.Win } ending] && ending.Level == n, $"level {n} should be won once, but saw: {endings}");
        double won = endings.All[0].Time;

        run.W.StepTo(won + ButtonsIn);
        // After levels 5, 15 and 50 the rate prompt asks first; once it may be closed a player says
        // "not now", and the dimming goes.
        if (run.Host.Screen == "rate")
        {
            var prompt = RateController.instance!.ratePopup!;
            Assert.True(run.World.StepUntil(() => prompt.allowClickClose, 60 * 2), "the rate prompt never lets itself be closed");
            run.Tap("RatePopup/Card/NotNow");
            run.Driver.Wait(DimmingSeconds);
        }
        Assert.Equal("winpopup", run.Host.Screen);
    }
}
