/*
 * Covers what the hint and skip buttons do with a rewarded video that is watched, closed early,
 * unavailable or not allowed. Each test starts a GameRun straight in a level with a chosen ad
 * fill, taps a button, and plays the video through the run's helpers. The outcome is read from the
 * level's hint object, the HUD, the store and the log, whose lines tell a request that was made
 * from one that was refused.
 */
namespace Korvanta.Tests;

/// <summary>The HUD's hint and skip buttons, paid for with rewarded videos from the ad simulator.</summary>
[Collection("game")]
public sealed class HintSkipTests
{
    const string HintButton = "HUD/BottomBar/HintButton";
    const string SkipButton = "HUD/BottomBar/SkipButton";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(130, false)]
    public void The_first_two_levels_show_their_hint_for_free(int level, bool free)
    {
        // Levels 1 and 2 start with the hint showing and its button hidden; from 3 on it is the
        // other way round. Level 130 checks the last one.
        using var run = new GameRun(GameRun.Progress(level), level: level);
        Assert.Equal(free, run.Level.hint!.ActiveSelf);
        Assert.Equal(!free, run.UI.hintObj!.ActiveSelf);
    }

    [Fact]
    public void A_watched_hint_video_shows_the_hint_hides_the_button_and_plays_the_hint_sound()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        run.Tap(HintButton);
        Assert.NotNull(run.RewardedVideo);
        Assert.False(run.Level.hint!.ActiveSelf);     // nothing before the reward
        run.WatchRewardedVideo();

        Assert.True(run.Level.hint!.ActiveSelf);
        Assert.False(run.UI.hintObj!.ActiveSelf);
        Assert.Contains(run.W.Audio.Events, e => e.Clip == "hint");
        // The filter keeps lines about level 03 and drops the loading ones, so the comparison
        // fixes both the set and the order: button pressed, reward granted, hint shown.
        Assert.Equal(new[] { "ButtonHintOffIn 03", "Show Reward Hint level 03", "Watch Hint 03" },
            run.LogLines.Where(l => l.Contains(" 03", StringComparison.Ordinal) && !l.StartsWith("Load", StringComparison.Ordinal)));
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void A_skip_video_of_level_3_loads_level_4_with_its_hint_button()
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        run.Tap(SkipButton);
        run.WatchRewardedVideo();
        Assert.Equal(4, run.Host.Level);
        Assert.True(run.UI.hintObj!.ActiveSelf);
        Assert.Equal("hud", run.Host.Screen);
        // Skipping moves on to the next level without logging the completion that a win would.
        Assert.Equal(0, run.LogCount("Complete 03"));
    }

    /// <summary>
    /// The text picks the branch in the test: "closed early" needs a fill that delivers a video to
    /// close, the other row gets none.
    /// </summary>
    public static TheoryData<string, AdFill> NoReward => new()
    {
        { "no fill", AdFill.NoFill },
        { "closed early", AdFill.On },
    };

    [Theory]
    [MemberData(nameof(NoReward))]
    public void Without_a_reward_nothing_changes(string why, AdFill fill)
    {
        using var run = new GameRun(GameRun.Progress(3), fill: fill, level: 3);
        // Both buttons are tried in the same run, so a failed hint request must also leave the
        // skip button able to make its own.
        foreach (var button in new[] { HintButton, SkipButton })
        {
            run.Tap(button);
            if (why == "closed early") run.CloseRewardedVideoEarly();
            else
            {
                run.Driver.Step(5);
                Assert.Null(run.RewardedVideo);
            }
        }
        // Gives a late reward time to arrive; had one been granted after all, the level, hint or
        // stored progress would have changed by now.
        run.Driver.Wait(6);

        Assert.Equal(3, run.Host.Level);
        Assert.False(run.Level.hint!.ActiveSelf);
        Assert.True(run.UI.hintObj!.ActiveSelf);
        Assert.Equal(3, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(1, run.LogCount("ButtonHintOffIn 03"));   // the requests were made
        Assert.Equal(1, run.LogCount("ButtonSkipOffIn 03"));
        Assert.Equal(0, run.LogCount("Watch Hint 03"));
    }

    [Theory]
    [InlineData("@objWin", HintButton)]
    [InlineData("@objWin", SkipButton)]
    [InlineData("@objLose", SkipButton)]
    public void Presses_during_a_win_or_a_loss_ask_for_no_video(string outcome, string button)
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        run.Tap(outcome);
        // Half a second is well inside the win or loss, before it hands over to a popup or a
        // reload.
        run.Driver.Wait(0.5);
        // During a loss the hint button is hidden, so only skip can be pressed.
        run.Tap(button);
        run.Driver.Step(5);
        Assert.Null(run.RewardedVideo);
        // A missing video alone could also mean that a request went unanswered; with no request
        // line in the log, the press was stopped before asking.
        Assert.DoesNotContain(run.LogLines, l => l.StartsWith("ButtonHintOffIn", StringComparison.Ordinal) || l.StartsWith("ButtonSkipOffIn", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AdFill.NoFill, HintButton)]
    [InlineData(AdFill.NoFill, SkipButton)]
    [InlineData(AdFill.Off, HintButton)]
    [InlineData(AdFill.Off, SkipButton)]
    public void Without_a_video_the_button_says_so_and_the_level_stays(AdFill fill, string button)
    {
        using var run = new GameRun(GameRun.Progress(3), fill: fill, level: 3);
        // GameRun resets the toast, and finding none here proves that the message seen later comes
        // from the press.
        Assert.Null(Toast.Showing);
        run.Tap(button);
        // With ads off nothing is on screen to settle the simulator's worker each frame.
        Assert.True(run.World.Services.Get<AdSimulator>()!.WaitForDeliveries(TimeSpan.FromSeconds(5)));
        run.Driver.Step(2);
        Assert.Equal(ShowAds.NoVideoMessage, Toast.Showing);
        run.Driver.Wait(1);
        Assert.Equal(3, run.Host.Level);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(run.Level.hint!.ActiveSelf);
    }
}
