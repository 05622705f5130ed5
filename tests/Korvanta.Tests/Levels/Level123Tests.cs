using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The kitchen of level 123: the handle does not answer while the tape is held or on its way back to
/// the counter, and answers as soon as it is home; a lost level's tape stays spent.
/// </summary>
[Collection("game")]
public sealed class Level123Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(123);
    readonly Level_123 level;
    readonly LevelPointer pointer;

    public Level123Tests()
    {
        run.Driver.Wait(1);
        level = (Level_123)run.Game.currentLevel!;
        pointer = new LevelPointer(run);
    }

    public void Dispose() => run.Dispose();

    SceneObject Handle => run.Driver.Find("TapHandle");

    [Fact]
    public void A_tap_while_the_tape_is_held_or_sliding_home_does_nothing_and_after_it_wins()
    {
        pointer.Carry(level.objDragLose, new Vector2(-250, 150));
        Assert.True(level.isDragging);
        level.TapWin();
        Assert.False(level.isWin, "the handle answered while the tape was held");
        pointer.Release();
        run.Driver.Wait(0.1);
        Assert.True(level.isDragging, "the tape counts as put away before it is home");
        level.TapWin();
        Assert.False(level.isWin, "the handle answered while the tape slid home");
        run.Driver.Wait(0.25);
        Assert.False(level.isDragging);
        run.Driver.Tap(Handle);
        Assert.True(level.isWin);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(123)));
    }

    [Fact]
    public void A_drop_exactly_offset_from_the_spout_misses()
    {
        var mouth = LevelPointer.XY(level.target.Transform);
        pointer.Carry(level.objDragLose, mouth + new Vector2(0, -level.offset));
        // Put it exactly offset below the spout, whatever rounding the carry left.
        var world = new Vector3(mouth.X, mouth.Y - level.offset, level.objDragLose.Transform.Position.Z);
        level.objDragLose.Transform.Position = world;
        level.EndDragItemLose();
        run.Driver.Wait(0.5);
        Assert.False(level.isLose);
        Assert.Equal(new Vector3(level.posDefault, 0), level.objDragLose.Transform.LocalPosition);
    }

    [Fact]
    public void After_the_loss_the_handle_wins_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        Assert.True(level.isDragging);
        level.TapWin();
        run.Driver.Wait(1);
        Assert.False(level.isWin);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(123)));
    }
}
