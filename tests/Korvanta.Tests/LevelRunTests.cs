using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The levels played one after another from a fresh install, as a new player meets them: the first
/// start opens level 1, each level is won by its first win path, and the win popup's next button
/// leads on to the next level. Covers every level that has ways through, in runs of consecutive
/// numbers.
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
        var stretches = StretchesWithWaysThrough();

        foreach (var (first, last) in stretches)
        {
            // Levels are built in batches, so the numbers may have gaps: the stretch from level 1 starts
            // from a fresh install, a later one with its first level unlocked, as for a player who got there.
            using var run = first == 1 ? new GameRun(fixtureLevels: false) : LevelCases.StartIn(first);
            Assert.Equal("hud", run.Host.Screen);
            Assert.Equal(first, run.Host.Level);
            for (int n = first; n <= last; n++)
            {
                Win(run, n);
                if (n == last) break;
                run.Driver.Tap(run.UI.winPopup!.nextButton!);
                run.Driver.Wait(FadeSeconds);
                Assert.True(run.Host.Level == n + 1, $"the next button of level {n} led to {run.Host.Level?.ToString() ?? "no level"}");
                Assert.Equal("hud", run.Host.Screen);
                Assert.Equal("Play", run.Host.GameState);
            }
            Assert.Equal(Math.Min(last + 1, SectionSettings.TotalLevel), run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        }

        int covered = stretches.Sum(s => s.Last - s.First + 1);
        Assert.True(covered == scenes.Count && (scenes.Count == 0 || stretches[0].First == 1),
            $"levels {string.Join(", ", stretches.Select(s => $"{s.First} to {s.Last}"))} play in a row, but there are {scenes.Count} level scenes ({string.Join(", ", scenes)}); a level has no .play file, or level 1 is missing");
    }

    /// <summary>The runs of consecutive levels that all have a scene and a .play file, in order.</summary>
    static List<(int First, int Last)> StretchesWithWaysThrough()
    {
        var playable = LevelCases.Scenes.Where(n => File.Exists(LevelPlayBook.FileFor(LevelCases.AssetsRoot, n))).Order().ToList();
        var stretches = new List<(int First, int Last)>();
        foreach (int n in playable)
        {
            if (stretches.Count > 0 && stretches[^1].Last == n - 1) stretches[^1] = (stretches[^1].First, n);
            else stretches.Add((n, n));
        }
        return stretches;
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
