using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The win and lose sequences frame by frame: each row is a moment after the decisive tap and what
/// the game shows then. The headless step is exactly 1/60 s, so "59/60" is the last frame before 1 s.
/// </summary>
[Collection("game")]
public sealed class WinLoseTimelineTests
{
    const double Frame = 1.0 / 60;

    /// <summary>A level played for a moment, then tapped; returns the game time of the frame the tap decided the level in.</summary>
    static double Decide(GameRun run, string objectField)
    {
        run.Driver.Wait(1.2);   // the question has grown in
        long before = run.World.Time.FrameCount;
        run.Tap(objectField);
        // The press is one frame, the release (which clicks) the next.
        return (before + 2) * Frame;
    }

    static void StepTo(GameRun run, double time) => run.World.StepUntil(() => run.World.Time.Now >= time - 1e-9);

    static float TextScale(Level level) => level.textSuggest!.Transform.LocalScale.X;

    // time after the tap | state | tick | before pose | win pose | text scale | interstitial asked | HUD shown
    [Theory]
    [InlineData(0.0, "Winning", true, true, false, 1f, false, true)]
    [InlineData(59 * Frame, "Winning", true, true, false, 1f, false, true)]
    [InlineData(1.0, "Winning", false, true, false, 1f, false, true)]
    [InlineData(74 * Frame, "Winning", false, true, false, 0.2844f, false, true)]
    [InlineData(1.25, "Winning", false, false, true, 0.25f, false, true)]
    [InlineData(89 * Frame, "Winning", false, false, true, 0.0011f, false, true)]
    [InlineData(1.5, "Winning", false, false, true, 0f, true, true)]
    [InlineData(149 * Frame, "Winning", false, false, true, 0f, true, true)]
    [InlineData(2.5, "Menu", false, false, true, 0f, true, false)]
    public void The_win_of_level_3_runs_to_its_timetable(double at, string state, bool tick, bool before, bool win, float textScale, bool interstitialAsked, bool hud)
    {
        using var run = new GameRun(GameRun.Progress(3), level: 3);
        var level = run.Level;
        double t0 = Decide(run, "@objWin");
        StepTo(run, t0 + at);

        Assert.Equal(state, run.Host.GameState);
        Assert.Equal(tick, level.iconTick!.ActiveSelf);
        Assert.Equal(before, level.poseBefore!.ActiveSelf);
        Assert.Equal(win, level.poseWin!.ActiveSelf);
        Assert.False(level.poseLose!.ActiveSelf);
        Assert.Equal(textScale, TextScale(level), 3);
        // After level 3 the next number is 4, above 3: an interstitial is asked for.
        Assert.Equal(interstitialAsked ? 1 : 0, run.LogCount("ShowWinPopup"));
        Assert.Equal(hud, run.UI.gamePlay!.SceneObject.ActiveSelf);
        Assert.Equal(hud ? "hud" : "winpopup", run.Host.Screen);
        // The progress moves on at once; the correct-answer sound plays at once.
        Assert.Equal(4, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(1, run.LogCount("Complete 03"));
        Assert.Contains(run.W.Audio.Events, e => e.Clip.StartsWith("correct_", StringComparison.Ordinal));
    }

    // time after the tap | state | before pose | lose pose | text scale | interstitial asked | fade shown | a new level instance
    [Theory]
    [InlineData(0.0, "Losing", true, false, 1f, false, false, false)]
    [InlineData(1.0, "Losing", true, false, 1f, false, false, false)]
    [InlineData(74 * Frame, "Losing", true, false, 0.2844f, false, false, false)]
    [InlineData(1.25, "Losing", false, true, 0.25f, false, false, false)]
    [InlineData(89 * Frame, "Losing", false, true, 0.0011f, false, false, false)]
    [InlineData(1.5, "Losing", false, true, 0f, true, false, false)]
    [InlineData(119 * Frame, "Losing", false, true, 0f, true, false, false)]
    [InlineData(2.0, "Losing", false, true, 0f, true, true, false)]
    [InlineData(146 * Frame, "Losing", false, true, 0f, true, true, false)]
    [InlineData(2.45, "Play", true, false, 0f, true, true, true)]
    [InlineData(2.9, "Play", true, false, 0f, true, false, true)]
    public void The_loss_of_level_4_runs_to_its_timetable(double at, string state, bool before, bool lose, float textScale, bool interstitialAsked, bool fade, bool reloaded)
    {
        using var run = new GameRun(GameRun.Progress(4), level: 4);
        var first = run.Level;
        var hintButton = run.UI.hintObj!;
        Assert.True(hintButton.ActiveSelf);
        double t0 = Decide(run, "@objLose");
        Assert.False(hintButton.ActiveSelf);     // hidden at once
        StepTo(run, t0 + at);

        Assert.Equal(state, run.Host.GameState);
        var level = run.Level;
        Assert.Equal(reloaded, level != first);
        Assert.Equal(before, level.poseBefore!.ActiveSelf);
        Assert.Equal(lose, level.poseLose!.ActiveSelf);
        Assert.False(level.poseWin!.ActiveSelf);
        Assert.False(level.iconTick!.ActiveSelf);
        if (!reloaded) Assert.Equal(textScale, TextScale(level), 3);
        else Assert.True(first.IsDestroyed || !first.SceneObject.ActiveInHierarchy);
        Assert.Equal(interstitialAsked ? 1 : 0, run.LogCount("ShowLose"));
        Assert.Equal(fade, run.UI.IsFading);
        Assert.Equal(reloaded, hintButton.ActiveSelf);   // the reload shows it again
        Assert.Equal(1, run.LogCount("Fail 04"));
        Assert.Equal(4, run.Store.GetInt(SectionSettings.BiggestPlayLevelKey));
        Assert.Equal(4, run.Host.Level);
    }

    [Fact]
    public void The_fade_of_a_loss_is_opaque_when_the_level_reloads()
    {
        using var run = new GameRun(GameRun.Progress(4), level: 4);
        var first = run.Level;
        double t0 = Decide(run, "@objLose");
        var fade = run.UI.fadeScreen!;
        StepTo(run, t0 + 146 * Frame);
        Assert.Same(first, run.Level);
        run.Driver.Step();
        Assert.NotSame(first, run.Level);
        Assert.Equal(1f, fade.Alpha, 2);
    }

    // The interstitial of a win is asked for with the next level's number, that of a loss with the level's own.
    [Theory]
    [InlineData(2, "@objWin", "ShowWinPopup", false)]
    [InlineData(3, "@objWin", "ShowWinPopup", true)]
    [InlineData(3, "@objLose", "ShowLose", false)]
    [InlineData(4, "@objLose", "ShowLose", true)]
    public void The_outcomes_ask_for_an_interstitial_only_past_level_3(int level, string tap, string request, bool asked)
    {
        using var run = new GameRun(GameRun.Progress(level), level: level);
        Decide(run, tap);
        run.FinishOutcome();
        Assert.Equal(asked ? 1 : 0, run.LogCount(request));
    }

    [Fact]
    public void A_paced_interstitial_really_comes_up_after_a_late_win()
    {
        using var run = new GameRun(GameRun.Progress(5), level: 5, pacedInterstitials: true);
        run.Driver.Wait(15);
        Decide(run, "@objWin");
        run.Driver.Wait(1.6);
        Assert.Equal(AdKind.Interstitial, AdSimulator.For(run.World).Showing);
    }

    [Fact]
    public void Sound_switched_off_silences_the_correct_answer_and_the_level_clip()
    {
        using var run = new GameRun(s => { GameRun.Progress(3)(s); s.SetInt(SectionSettings.SoundKey, 0); }, level: 3);
        Decide(run, "@objWin");
        run.FinishOutcome();
        Assert.DoesNotContain(run.W.Audio.Events, e => e.Clip.StartsWith("correct_", StringComparison.Ordinal) || e.Clip == "ding");
    }
}
