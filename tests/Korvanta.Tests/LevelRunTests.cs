using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The levels played one after another from a fresh install, as a new player meets them: the first
/// start opens level 1, each level is won by its first win path, and the win popup's next button
/// leads on to the next level. Covers every level that has a scene, in order; levels not made yet
/// are passed over as a player who skipped them would (the progress moved on past them).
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
        var levels = LevelCases.Scenes.Order().ToList();
        var withoutPlay = levels.Where(n => !File.Exists(LevelPlayBook.FileFor(LevelCases.AssetsRoot, n))).ToList();
        Assert.True(withoutPlay.Count == 0, $"level scenes without a .play file: {string.Join(", ", withoutPlay)}");

        using var run = new GameRun(fixtureLevels: false);
        if (levels.Count > 0)
        {
            Assert.Equal(1, levels[0]);
            Assert.Equal("hud", run.Host.Screen);
            Assert.Equal(1, run.Host.Level);
        }
        for (int i = 0; i < levels.Count; i++)
        {
            int n = levels[i];
            Win(run, n);
            if (i == levels.Count - 1) break;
            int next = levels[i + 1];
            if (next != n + 1) PassOverTo(next);
            run.Driver.Tap(run.UI.winPopup!.nextButton!);
            run.Driver.Wait(FadeSeconds);
            Assert.True(run.Host.Level == next, $"the next button of level {n} led to {run.Host.Level?.ToString() ?? "no level"}");
            Assert.Equal("hud", run.Host.Screen);
            Assert.Equal("Play", run.Host.GameState);
        }
        if (levels.Count > 0) Assert.Equal(Math.Min(levels[^1] + 1, SectionSettings.TotalLevel), run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
    }

    /// <summary>The levels before <paramref name="next"/> have no scene on this branch: the progress moves on to it, as skipping them would.</summary>
    static void PassOverTo(int next)
    {
        SectionSettings.BiggestPlayLevel = next;
        SectionSettings.CurrentLevel = next;
        GameController.instance.currentLevelID = next;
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
