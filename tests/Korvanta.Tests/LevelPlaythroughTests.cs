/*
 * Plays each path of each level to its end and checks what follows, then checks separately when
 * each level shows its hint. A path case goes through GameLevels.Play and StepUntilEnded while
 * LevelEndings records wins and losses; CheckWin or CheckLose then moves the same run on to fixed
 * moments after the recorded ending. Those moments are game time, so the order matters: the poses
 * are checked first, then the popup or the reload.
 */
using Korvanta.Desktop;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// Every way through every level (its assets/Levels/Level_N.play), played in the real game scene
/// through the real pointer pipeline: the path must end the level the way its header says, exactly
/// once, with the progress, the poses and the hand-over (win popup or reload) that follow.
/// </summary>
[Collection("game")]
public sealed class LevelPlaythroughTests
{
    // After the ending: the poses swap at 1.25 s, the popup opens at 2.5 s, a loss reloads at 2.45 s.
    const double PoseCheck = 1.3;
    /// <summary>
    /// This and the next value count from the ending itself, not from the pose check. Only a win
    /// uses this one, 0.3 s after the popup opens; a loss uses the next, 0.05 s after the reload.
    /// </summary>
    const double PopupCheck = 2.8;
    const double ReloadCheck = 2.5;

    public static TheoryData<PathCase> Paths() => PathCase.All();

    public static TheoryData<int> Levels() => LevelCases.SceneLevels();

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_way_through_ends_the_level_as_it_says(PathCase c)
    {
        if (c.IsNoLevels)
        {
            LevelCases.AssertNoLevelScenes();
            return;
        }
        // A case that could not be made into a path carries its problem along, so it fails here as
        // a test with a message of its own.
        if (c.Problem is { } problem) Assert.Fail(problem);
        var path = c.Path;
        int n = path.Level;
        bool win = path.Outcome == LevelOutcome.Win;

        using var run = LevelCases.StartIn(n);
        run.Driver.Wait(GameLevels.PathStartSeconds);
        // A level that ends by itself during the wait would otherwise be credited to the path.
        Assert.True(run.Host.GameState == "Play", $"level {n} ended before its path began ({run.Host.GameState})");
        var level = run.Game.currentLevel!;

        // Recording starts before the first step, since a path may end the level while its own
        // steps are still running.
        using var endings = new LevelEndings(run.World);
        var output = new StringWriter();
        int code = GameLevels.Play(run.Driver, path, output);
        Assert.True(code == 0, $"the path did not play (exit code {code}):\n{output}");
        Assert.True(GameLevels.StepUntilEnded(run.Driver), $"the level never ended (endings seen: {endings})");
        // The pattern matches exactly one ending; none or several fail with the full list in the
        // message.
        Assert.True(endings.All is [_], $"the game state left Play without one win or loss: {endings}");
        var ending = endings.All[0];
        Assert.True(ending.Outcome == path.Outcome && ending.Level == n, $"the path should {(win ? "win" : "lose")} level {n} but ended with {ending}");

        if (win) CheckWin(run, n, level, ending.Time);
        else CheckLose(run, n, level, ending.Time);
        // Counted again because the checks above ran the game on for up to 2.8 s, time in which a
        // second ending could have come.
        Assert.True(endings.All.Count == 1, $"the level ended more than once: {endings}");
    }

    static void CheckWin(GameRun run, int n, Level level, double ended)
    {
        Assert.Equal("Winning", run.Host.GameState);
        // Winning level 4 stores 5 in both keys; winning the last level stores that level again,
        // as there is none after it.
        int next = Math.Min(n + 1, SectionSettings.TotalLevel);
        Assert.Equal(next, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(next, run.Store.GetInt(SectionSettings.CurrentLevelkey));

        // StepTo goes to a point in time, not for a duration, so frames already stepped since the
        // ending do not push the check later.
        run.W.StepTo(ended + PoseCheck);
        Assert.True(level.poseWin!.ActiveInHierarchy, "the win pose is not shown 1.3 s after the win");
        Assert.False(level.poseBefore!.ActiveSelf, "the puzzle is still shown 1.3 s after the win");
        Assert.Equal("Winning", run.Host.GameState);

        run.W.StepTo(ended + PopupCheck);
        Assert.Equal("winpopup", run.Host.Screen);
    }

    static void CheckLose(GameRun run, int n, Level level, double ended)
    {
        Assert.Equal("Losing", run.Host.GameState);
        // A loss must leave the progress where it was: both keys still hold the level just played.
        Assert.Equal(n, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(n, run.Store.GetInt(SectionSettings.CurrentLevelkey));

        run.W.StepTo(ended + PoseCheck);
        Assert.True(level.poseLose!.ActiveInHierarchy, "the lose pose is not shown 1.3 s after the loss");
        Assert.False(level.poseBefore!.ActiveSelf, "the puzzle is still shown 1.3 s after the loss");
        Assert.Equal("Losing", run.Host.GameState);

        run.W.StepTo(ended + ReloadCheck);
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(n, run.Host.Level);
        var fresh = run.Game.currentLevel!;
        // The number alone cannot tell a reload from a level that was never replaced, so the
        // object itself must be a new one and the old one destroyed.
        Assert.NotSame(level, fresh);
        Assert.True(level.IsDestroyed, "the lost level is still there after the reload");
        Assert.All(EndFlags(fresh), f => Assert.False(f.Value, $"{f.Name} of the reloaded level is set"));
    }

    /// <summary>Every isWin and isLose of the level, its own pair and the base pair it may hide.</summary>
    static IEnumerable<(string Name, bool Value)> EndFlags(Level level)
    {
        // Climbs class by class and takes only the fields each one declares. A level that hides
        // the base pair therefore yields both, such as Level_5.isLose and Level.isLose, under
        // names that tell them apart.
        for (var t = level.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
                if (f.FieldType == typeof(bool) && f.Name is "isWin" or "isLose")
                    yield return ($"{t.Name}.{f.Name}", (bool)f.GetValue(level)!);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_hint_shows_after_the_hint_video_or_at_once_in_the_first_two_levels(int n)
    {
        if (n == LevelCases.NoLevels)
        {
            LevelCases.AssertNoLevelScenes();
            return;
        }
        using var run = LevelCases.StartIn(n);
        var hint = run.Game.currentLevel!.hint!;
        // The first two levels must show the hint straight after loading, with no frame driven and
        // nothing tapped.
        if (n <= 2)
        {
            Assert.True(hint.ActiveInHierarchy, $"level {n} does not show its hint at load");
            return;
        }
        Assert.False(hint.ActiveInHierarchy, $"level {n} shows its hint before it was paid for");
        // Whether the hint button is on screen decides the way: with the button, the hint must
        // wait for the video; without it, the hint must come by itself.
        if (!run.UI.hintObj!.ActiveInHierarchy)
        {
            // A level that takes the hint button away shows its hint by itself, a second in.
            run.Driver.Wait(1.1);
            Assert.True(hint.ActiveInHierarchy, $"level {n} hides the hint button but never shows its hint");
            return;
        }
        run.Driver.Tap(run.UI.hintObj!);
        run.WatchRewardedVideo();
        Assert.True(hint.ActiveInHierarchy, $"level {n} does not show its hint after the hint video");
        Assert.Equal("Play", run.Host.GameState);
    }
}
