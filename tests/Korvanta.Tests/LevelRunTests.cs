using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The levels played one after another from a fresh install, as a new player meets them: the first
/// start opens level 1, each level is won by its first win path, and the win popup's next button
/// leads on to the next level, from 1 to the last, and the end of the game follows.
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
        var runs = Runs();
        using var run = new GameRun(fixtureLevels: false);
        // The game holds every level: a scene or a play book missing anywhere breaks the run.
        Assert.True(runs is [(1, var last)] && last == SectionSettings.TotalLevel,
            $"levels 1 to {SectionSettings.TotalLevel} should all have a scene and a play book, but the runs are {string.Join(", ", runs.Select(r => $"{r.First}-{r.Last}"))}");
        Assert.Equal("hud", run.Host.Screen);
        Assert.Equal(1, run.Host.Level);
        PlayInARow(run, runs[0]);
    }

    /// <summary>Wins each level of the run in turn, going on by the win popup's next button.</summary>
    static void PlayInARow(GameRun run, (int First, int Last) levels)
    {
        for (int n = levels.First; n <= levels.Last; n++)
        {
            Assert.True(run.Host.Level == n, $"level {n} should be on screen, but {run.Host.Level?.ToString() ?? "no level"} is");
            Win(run, n);
            if (n == levels.Last) break;
            run.Driver.Tap(run.UI.winPopup!.nextButton!);
            run.Driver.Wait(FadeSeconds);
            Assert.True(run.Host.Level == n + 1, $"the next button of level {n} led to {run.Host.Level?.ToString() ?? "no level"}");
            Assert.Equal("hud", run.Host.Screen);
            Assert.Equal("Play", run.Host.GameState);
        }
        Assert.Equal(Math.Min(levels.Last + 1, SectionSettings.TotalLevel), run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        if (levels.Last == SectionSettings.TotalLevel) FinishTheGame(run);
    }

    /// <summary>After the last level: both numbers stay on it, everything is marked solved, and next opens the grid at its top, all solved.</summary>
    static void FinishTheGame(GameRun run)
    {
        int last = SectionSettings.TotalLevel;
        Assert.Equal(last, run.Store.GetInt(SectionSettings.CurrentLevelkey));
        Assert.Equal(1, run.Store.GetInt(SectionSettings.WinAll));
        Assert.Equal(last, run.Game.currentLevelID);

        run.Driver.Tap(run.UI.winPopup!.nextButton!);
        run.Driver.Wait(FadeSeconds);
        Assert.Equal("grid", run.Host.Screen);
        // Going on from the last level opens the grid over it; the level is not unloaded (the win
        // popup's own table has the same row), unlike the popup's grid button.
        Assert.Equal(last, run.Host.Level);
        var grid = run.UI.listLevel!;
        Assert.Equal(0f, grid.scroller!.ScrollPosition);
        Assert.Equal($"{last} / {last}", grid.solvedCountText!.text);
        var cells = grid.scroller.ActiveCellViews.OfType<LevelRowCellView>().SelectMany(r => r.rowCellViews).Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.True(c.doneObj!.ActiveSelf, $"level {c.ID} should show as solved"));
        Assert.Equal(last, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
    }

    /// <summary>The levels with a scene and a .play file, as runs of consecutive numbers, in order.</summary>
    static List<(int First, int Last)> Runs()
    {
        var runs = new List<(int First, int Last)>();
        foreach (int n in LevelCases.Scenes.Where(n => File.Exists(LevelPlayBook.FileFor(LevelCases.AssetsRoot, n))))
        {
            if (runs.Count > 0 && runs[^1].Last == n - 1) runs[^1] = (runs[^1].First, n);
            else runs.Add((n, n));
        }
        return runs;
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
