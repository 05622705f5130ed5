/*
 * Drives a headless game from a started level through its win to the popup, then checks the
 * popup's timing, its contents and the effect of its buttons. StartAt comes first, then Win, which
 * stops just after the decisive tap, or WinAndWaitForButtons, which goes on until the buttons can
 * be tapped. Tests that look at the opening itself call Win and step until IsOpen, because their
 * later waits count from that frame.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>The win popup, played through the screens: when it opens, what it shows, and where its buttons lead.</summary>
[Collection("game")]
public sealed class WinPopupTests
{
    const double Frame = 1.0 / 60;

    /// <summary>
    /// The saved progress and the level played get the same number, so the win is of the furthest
    /// level reached.
    /// </summary>
    static GameRun StartAt(int level) => new(GameRun.Progress(level), level: level);

    /// <summary>Taps the level's win object; returns the game time of the frame the win happened in.</summary>
    static double Win(GameRun run)
    {
        run.Driver.Wait(1.1);   // the question has grown in
        run.Tap("@objWin");
        // Stops a missed tap here, before a later wait for the popup runs out with a less telling
        // failure.
        Assert.Equal("Winning", run.Host.GameState);
        // The click lands on the release, one frame before the tap's last frame.
        return run.World.Time.Now - Frame;
    }

    /// <summary>Wins and waits until all four buttons are in place (2.5 s to the popup, 1.5 s of buttons).</summary>
    static void WinAndWaitForButtons(GameRun run)
    {
        Win(run);
        // The two delays add up to 4.0 s; the extra 0.1 s keeps frame rounding from leaving the
        // last button still growing.
        run.Driver.Wait(4.1);
        Assert.Equal("winpopup", run.Host.Screen);
    }

    static WinPopup Popup(GameRun run) => run.UI.winPopup!;

    /// <summary>
    /// The order is the one in which the buttons appear; the timing test derives each expected
    /// start from the index.
    /// </summary>
    static SceneObject[] Cascade(WinPopup p) => new[] { p.selectLevelButton!, p.replayButton!, p.shareButton!, p.nextButton! };

    [Fact]
    public void The_popup_opens_two_and_a_half_seconds_after_the_win_with_a_title_of_the_list()
    {
        using var run = StartAt(3);
        double won = Win(run);
        var popup = Popup(run);

        // The limit of 240 steps is 4 s at 1/60 s each, well past the expected 2.5 s, so a popup
        // that never opens fails instead of hanging.
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        Assert.Equal(2.5, run.World.Time.Now - won, 6);
        Assert.Equal("Menu", run.Host.GameState);
        Assert.False(run.UI.gamePlay!.SceneObject.ActiveSelf);
        Assert.Contains(popup.tittle!.text, Congratulations.Titles);
    }

    [Fact]
    public void The_buttons_pop_in_one_after_another_from_half_a_second_and_are_all_in_place_at_one_and_a_half()
    {
        using var run = StartAt(3);
        Win(run);
        var popup = Popup(run);
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        double opened = run.World.Time.Now;

        var buttons = Cascade(popup);
        // An entry stays null until its button is first seen larger than zero, and is then kept,
        // so it holds the start of the growth and not a later frame.
        var firstGrown = new double?[buttons.Length];
        // Runs 0.1 s past the 1.5 s at which the last button is done, so the full scale checked
        // below has been reached.
        while (run.World.Time.Now < opened + 1.6)
        {
            run.Driver.Step();
            for (int i = 0; i < buttons.Length; i++)
                if (firstGrown[i] is null && buttons[i].Transform.LocalScale.X > 0) firstGrown[i] = run.World.Time.Now - opened;
        }

        // The allowed start is 0.5 s plus 0.25 s per earlier button, with up to 2.5 frames of lag:
        // for the third button, i = 2, that is 1.0 to about 1.042 s.
        for (int i = 0; i < buttons.Length; i++)
        {
            // Each starts growing in the frame after the one before it is done.
            Assert.InRange(firstGrown[i]!.Value, 0.5 + 0.25 * i, 0.5 + 0.25 * i + 2.5 * Frame);
            Assert.Equal(Vector3.One, buttons[i].Transform.LocalScale);
        }
    }

    [Fact]
    public void The_solved_level_comes_to_the_board_with_its_focus_point_on_the_board_centre_and_the_confetti_flies()
    {
        using var run = StartAt(3);
        Win(run);
        var popup = Popup(run);
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        var level = run.Game.currentLevel!;
        // Checked before the wait as well as after it, so that confetti already flying when the
        // popup opens would fail.
        Assert.DoesNotContain(popup.fxWin, fx => fx.IsPlaying);

        run.Driver.Wait(0.55);

        var focus = level.focusWin!.Position;
        var board = popup.boardShowLevel!.Position;
        // Only X and Y have to meet; depth is not compared.
        Assert.Equal(board.X, focus.X, 3);
        Assert.Equal(board.Y, focus.Y, 3);
        Assert.Equal(0.975f, level.Transform.LocalScale.X, 5);
        Assert.All(popup.fxWin, fx => Assert.True(fx.IsPlaying));
    }

    /// <summary>The reaction character enters with "in-e-N" and then loops "e-N", N from the level just solved.</summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(129, 9)]
    [InlineData(130, 10)]
    public void The_reaction_character_plays_the_animations_of_the_solved_level(int level, int expected)
    {
        // The expected numbers fit a cycle of ten counted from 1, ((level - 1) % 10) + 1: level
        // 129 gives 9, and 130 gives 10 rather than 0.
        using var run = StartAt(level);
        Win(run);
        var popup = Popup(run);
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        var emoji = popup.emoji!;
        Assert.False(emoji.SceneObject.ActiveInHierarchy);

        run.Driver.Wait(0.55);
        Assert.True(emoji.SceneObject.ActiveInHierarchy);
        Assert.Equal("in-e-" + expected, emoji.AnimationName);

        // By 1.55 s after opening the entrance must have given way to the looping animation.
        run.Driver.Wait(1);
        Assert.Equal("e-" + expected, emoji.AnimationName);
        Assert.True(emoji.Current!.Loop);
    }

    /// <summary>
    /// One row of the button test: the level won, the button tapped and the state expected
    /// afterwards. A null Level means the host has no current level; a null Interstitial means that
    /// neither button's request may be logged.
    /// </summary>
    public sealed record Lead(string Name, int Played, string Button, string Screen, int? Level, string State, string? Interstitial, bool HintShown)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list all its members, with the
        /// readable case name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The two ways to the grid differ: the levels button leaves no current level, while next after
    /// level 130 keeps 130.
    /// </summary>
    public static TheoryData<Lead> Leads => new()
    {
        new("next goes on to the next level",       3,   "@nextButton",        "hud",  4,    "Play", "NextButtonClick",   true),
        new("replay plays the level again",         3,   "@replayButton",      "hud",  3,    "Play", "ReplayButtonClick", true),
        new("levels opens the grid without it",     3,   "@selectLevelButton", "grid", null, "Menu", null,                false),
        new("next from level 1 asks for no ad",     1,   "@nextButton",        "hud",  2,    "Play", null,                false),
        new("replay of level 2 asks for no ad",     2,   "@replayButton",      "hud",  2,    "Play", null,                false),
        new("next after the last level: the grid",  130, "@nextButton",        "grid", 130,  "Menu", null,                false),
    };

    [Theory]
    [MemberData(nameof(Leads))]
    public void Each_button_leads_where_it_should_and_closes_the_popup(Lead c)
    {
        using var run = StartAt(c.Played);
        var playArea = run.Game.levelParent!;
        // Taken before the win, so that the comparison at the end shows the play area back at its
        // starting position and scale once the popup is closed.
        var playAreaRest = (playArea.Position, playArea.LossyScale);
        WinAndWaitForButtons(run);
        var popup = Popup(run);

        run.Tap(c.Button);
        run.Driver.Wait(1);

        Assert.Equal(c.Screen, run.Host.Screen);
        Assert.Equal(c.Level, run.Host.Level);
        Assert.Equal(c.State, run.Host.GameState);
        Assert.Equal(c.HintShown, run.UI.hintObj!.ActiveInHierarchy);
        // Both requests are counted in every case, so one logged for the wrong button fails too:
        // after next from level 3, NextButtonClick must appear once and ReplayButtonClick not at
        // all.
        foreach (var position in new[] { "NextButtonClick", "ReplayButtonClick" })
            Assert.Equal(position == c.Interstitial ? 1 : 0, run.LogCount(position));

        Assert.False(popup.IsOpen);
        Assert.Equal(0f, popup.container!.alpha);
        Assert.All(Cascade(popup), b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.False(popup.emoji!.SceneObject.ActiveSelf);
        Assert.False(run.UI.captureCanvasObj!.ActiveSelf);
        Assert.Equal(playAreaRest, (playArea.Position, playArea.LossyScale));
        // A level shown in play must stand at the origin again, not where the board had it.
        if (c.Screen == "hud") Assert.Equal(Vector3.Zero, run.Game.currentLevelPrefab!.Transform.Position);
    }

    [Fact]
    public void Solving_the_last_level_marks_everything_solved_and_next_shows_the_grid_from_its_top()
    {
        using var run = StartAt(130);
        WinAndWaitForButtons(run);
        Assert.Equal(1, run.Store.GetInt(SectionSettings.WinAll));
        Assert.Equal("See all 130 solved", run.UI.winPopup!.nextLabel!.text);

        run.Tap("@nextButton");
        run.Driver.Wait(1);
        Assert.Equal(0f, run.UI.listLevel!.scroller!.ScrollPosition);
    }

    [Fact]
    public void Solving_the_level_before_the_last_does_not_mark_everything_solved()
    {
        using var run = StartAt(129);
        WinAndWaitForButtons(run);
        // The key has to be absent altogether; a stored 0 would fail as well.
        Assert.False(run.Store.HasKey(SectionSettings.WinAll));
        Assert.Equal("Next level", run.UI.winPopup!.nextLabel!.text);
    }

    [Fact]
    public void A_second_button_pressed_during_the_fade_is_ignored()
    {
        using var run = StartAt(3);
        WinAndWaitForButtons(run);

        run.Tap("@nextButton");
        // Where the replay button is: the fade covers it by now, so the press lands on the fade.
        run.Driver.TapAt(Engine.Automation.AutomationDriver.CenterOf(run.Find("@replayButton")));
        run.Driver.Wait(1);

        // A replay that got through would show up as a second load of level 3 and a
        // ReplayButtonClick entry, and a next handled twice as a second load of level 4.
        Assert.Equal(4, run.Host.Level);
        Assert.Equal(1, run.LogCount("Load 04"));
        Assert.Equal(1, run.LogCount("Load 03"));   // the start's load only
        Assert.Equal(0, run.LogCount("ReplayButtonClick"));
    }

    [Fact]
    public void The_popup_opens_fresh_the_next_time()
    {
        using var run = StartAt(3);
        WinAndWaitForButtons(run);
        // Replay leads back to level 3, so the same run can win again and open the same popup a
        // second time.
        run.Tap("@replayButton");
        run.Driver.Wait(1);

        Win(run);
        var popup = Popup(run);
        Assert.True(run.World.StepUntil(() => popup.IsOpen, 60 * 4));
        // The tolerance leaves room for a first small step of the fade-in within the opening
        // frame; an alpha left over from the first showing would be far above it.
        Assert.True(popup.container!.alpha < 0.05f);
        Assert.All(Cascade(popup), b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.False(popup.emoji!.SceneObject.ActiveSelf);

        // Past the 1.5 s of the button sequence, so next is at full size for the tap, which proves
        // that the reopened popup still works.
        run.Driver.Wait(1.6);
        Assert.Equal(1f, popup.container.alpha);
        run.Tap("@nextButton");
        run.Driver.Wait(1);
        Assert.Equal(4, run.Host.Level);
    }
}
