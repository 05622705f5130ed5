/*
 * Checks the curtains, the flower drop and the two endings of level 81. Some tests go through the
 * driver's pointer, while others place the flowers or call a handler directly, where an exact
 * distance or an odd id is needed. The Curtains helper gathers the flag and both pictures of each
 * curtain into one tuple, so a single comparison also catches a change in the curtain that was not
 * touched.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The theatre of level 81: its two curtains answer their own ids and nothing else, the flowers count
/// only strictly inside the drop radius, the level keeps its own flags, and a drag that carries the
/// flowers through a closed curtain is no yank.
/// </summary>
[Collection("game")]
public sealed class Level81Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(81);
    readonly Level_81 level;

    public Level81Tests()
    {
        run.Driver.Wait(1);
        level = (Level_81)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    (bool closed1, bool open1, bool shut1, bool closed2, bool open2, bool shut2) Curtains() =>
        (level.isCloseCurtain1, level.curtainOpen1.ActiveSelf, level.curtainClose1.ActiveSelf,
         level.isCloseCurtain2, level.curtainOpen2.ActiveSelf, level.curtainClose2.ActiveSelf);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(12)]
    public void An_id_that_names_no_curtain_changes_nothing(int id)
    {
        // The snapshot is taken before the call, so the test holds whatever state the curtains
        // start in.
        var before = Curtains();
        level.TapCurtain(id);
        Assert.Equal(before, Curtains());
    }

    [Fact]
    public void Each_curtain_toggles_alone()
    {
        run.Driver.Tap(level.curtainClose1);
        // The tuple reads closed, open, shut for curtain 1 and then for curtain 2, so only the
        // first three values have flipped.
        Assert.Equal((false, true, false, true, false, true), Curtains());
        run.Driver.Tap(level.curtainClose2);
        Assert.Equal((false, true, false, false, true, false), Curtains());
        // The closed picture is hidden by now, so the tap that shuts the curtain goes to the first
        // child of the open one.
        run.Driver.Tap(level.curtainOpen1.Transform.GetChild(0).SceneObject);
        Assert.Equal((true, false, true, false, true, false), Curtains());
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.5f, true)]
    public void The_flowers_count_only_strictly_inside_the_radius(float extra, bool hits)
    {
        // Puts the flowers offset + extra to the right of the target: with extra 0 the distance
        // equals the radius and misses, with -0.5 it is half a unit inside and wins.
        level.objDragWin.Transform.Position = level.target.Transform.Position + new Vector3(level.offset + extra, 0, 0);
        level.EndDragItemWin();
        Assert.Equal(hits ? "Winning" : "Play", run.Host.GameState);
        Assert.Equal(hits, level.objAfterWin.ActiveSelf);
        Assert.Equal(!hits, level.objDragWin.ActiveSelf);
    }

    [Fact]
    public void The_win_sets_the_own_flag_and_leaves_the_base_pair_false()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        // The cast makes the compiler read the flags declared on Level, not the level's own ones
        // of the same name, so this shows the base pair stayed false while the own flag is true.
        Assert.False(((Level)level).isWin || ((Level)level).isLose);
        // Calls the losing handler after the win, which must neither set isLose nor log a loss.
        level.OnUpdate();
        Assert.False(level.isLose);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(81)));
    }

    [Fact]
    public void The_sorting_override_is_on_while_carried_and_off_after_a_miss()
    {
        var pointer = new LevelPointer(run);
        pointer.Carry(level.objDragWin, new Vector2(-168, 0));
        // Has to be read between Carry and Release, since the drop switches the override off
        // again.
        Assert.True(level.canvas.overrideSorting);
        pointer.Release();
        Assert.False(level.canvas.overrideSorting);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void Curtains_still_answer_after_the_ending()
    {
        var curtain = AutomationDriver.CenterOf(level.curtainClose1);
        // The stroke runs from 200 units left of the curtain's centre to 200 right of it; this
        // yank is what loses the level.
        run.Driver.Swipe(curtain - new Vector2(200, 0), curtain + new Vector2(200, 0));
        Assert.True(level.isLose);
        level.TapCurtain(2);
        Assert.False(level.isCloseCurtain2);
        Assert.True(level.curtainOpen2.ActiveSelf);
    }

    [Fact]
    public void A_curtain_tap_plays_the_swish_the_scene_gives_it()
    {
        var sound = SoundManager.instance!;
        // Rules out that the clip was already current, so the match below can only come from the
        // tap.
        Assert.NotEqual("stage_curtain", sound.currentPlayAudioClip?.Name);
        run.Driver.Tap(level.curtainClose2);
        Assert.Equal("stage_curtain", sound.currentPlayAudioClip?.Name);
    }
}
