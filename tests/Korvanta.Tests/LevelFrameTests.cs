/*
 * Reads the one shared LevelFrame while levels start, end and leave, so what it checks is the
 * state that passes from one level to the next. A test starts a run with LevelCases.StartIn, moves
 * game time on through run.Driver, and only then looks at the box or the label. Frame looks up the
 * static instance at each use, so it is meaningful only while a run is alive.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The frame every level shares: the game's one question box carries the level's question and
/// grows in, the hint label shows the level's line exactly while its hint is on screen, and a
/// level that ends or leaves takes its question with it.
/// </summary>
[Collection("game")]
public sealed class LevelFrameTests
{
    static LevelFrame Frame => LevelFrame.instance!;

    [Fact]
    public void The_question_box_is_the_levels_and_grows_in_with_its_question()
    {
        using var run = LevelCases.StartIn(5);
        var level = run.Game.currentLevel!;
        Assert.Same(Frame.questionBox, level.textSuggest);
        Assert.Equal("Sam is locked out!\nHelp him get back inside.", Frame.questionText.text);
        // No frame has been driven since the start, so the box still has no width; 1.2 seconds
        // later it must have reached full size, to three decimals.
        Assert.Equal(0f, Frame.questionBox.Transform.LocalScale.X);
        run.Driver.Wait(1.2);
        Assert.True(Frame.questionBox.ActiveInHierarchy);
        Assert.Equal(1f, Frame.questionBox.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_hint_label_follows_the_hint()
    {
        using var run = LevelCases.StartIn(5);
        // The label is read only after a driven frame, here and after both changes to the hint
        // below.
        run.Driver.Step();
        Assert.False(Frame.hintLabel.ActiveSelf);
        run.Game.currentLevel!.UseHint();
        run.Driver.Step();
        Assert.True(Frame.hintLabel.ActiveInHierarchy);
        Assert.Equal("Look under the mat!", Frame.hintText.text);
        run.Game.currentLevel!.HideHint();
        run.Driver.Step();
        Assert.False(Frame.hintLabel.ActiveSelf);
    }

    [Fact]
    public void The_next_level_gets_a_full_size_box_after_a_win_shrank_it()
    {
        // Both levels play in the same run, because only then does level 5 inherit the box that
        // the win in level 4 left at scale 0.
        using var run = LevelCases.StartIn(4);
        run.Driver.Wait(1.2);
        run.Driver.Drag(run.Find("@objDrag"), run.Find("@targetWin"));
        run.Driver.Wait(1.6);
        Assert.Equal(0f, Frame.questionBox.Transform.LocalScale.X, 3);
        run.Game.LoadLevel(5);
        run.Driver.Wait(1.2);
        Assert.Equal(1f, Frame.questionBox.Transform.LocalScale.X, 3);
        Assert.Equal("Sam is locked out!\nHelp him get back inside.", Frame.questionText.text);
    }

    [Fact]
    public void Leaving_the_level_takes_its_question_and_hint_away()
    {
        using var run = LevelCases.StartIn(5);
        run.Game.currentLevel!.UseHint();
        run.Driver.Wait(1.2);
        Assert.True(Frame.hintLabel.ActiveSelf);
        run.Game.DestroyLevel();
        run.Driver.Step(2);
        Assert.False(Frame.questionBox.ActiveSelf);
        Assert.False(Frame.hintLabel.ActiveSelf);
    }

    [Fact]
    public void A_level_that_keeps_its_own_flags_leaves_the_base_pair_false()
    {
        using var run = LevelCases.StartIn(5);
        run.Driver.Wait(1.2);
        run.Driver.Drag(run.Find("@objDrag"), run.Find("@targetLose"));
        var level = (Level_5)run.Game.currentLevel!;
        Assert.True(level.isLose);
        // Level_5 declares an isLose that hides the one in Level. Fields bind by the static type,
        // so the cast reads the base pair, which stays false although the level is lost;
        // IsLoseLevel is false as well.
        Assert.False(((Level)level).isLose || ((Level)level).isWin);
        Assert.False(level.IsLoseLevel);
    }
}
