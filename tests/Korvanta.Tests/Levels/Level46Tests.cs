/*
 * Turns the washing machine's dial and drops the teddy at the basin to check the two endings of
 * level 46. The constructor takes the level after a second of play, and the tests then drag the
 * dial's grip by a given amount or carry the teddy to a measured distance. Angle links gesture and
 * result: it is positive after an anticlockwise turn, negative after a clockwise one, and zero at
 * OFF. The last test plays both endings in either order and uses the flags and the log to show
 * that the first one stands.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// The laundry room of level 46: its dial loses when let go after a clockwise turn and springs back
/// to OFF after any other, the reverse of the dials that win; the teddy must land strictly inside
/// the basin's radius; and whichever comes first, the other ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level46Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(46);
    readonly Level_46 level;
    readonly LevelPointer pointer;

    public Level46Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_46)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    float Angle => level.clockWise.Transform.LocalRotation;
    /// <summary>
    /// Looked up afresh at each use, so a position read from it is the grip's current one, after
    /// any turn.
    /// </summary>
    SceneObject Grip => run.Find("PoseBefore/Machine/DialSpot/Dial/Pointer");
    int FailSounds => run.W.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    [Theory]
    [InlineData("clockwise, to the right over the top", 120f, -60f, true)]
    [InlineData("anticlockwise, to the left over the top", -120f, -60f, false)]
    [InlineData("straight up", 0f, 110f, false)]
    public void Letting_the_dial_go_after_a_clockwise_turn_loses_and_after_any_other_it_springs_back(string how, float dx, float dy, bool loses)
    {
        run.Driver.DragBy(Grip, new Vector2(dx, dy));
        // Assert.True is used so that the row's description appears as the failure message.
        Assert.True(loses == level.isLose, how);
        Assert.False(level.isWin);
        Assert.Equal(loses ? "Losing" : "Play", run.Host.GameState);
        // Springing back is treated as a failed try and makes one fail sound, even for the upward
        // drag; the loss makes none.
        Assert.Equal(loses ? 0 : 1, FailSounds);
        // After a loss the dial stays where it was turned, so only the other rows can expect
        // exactly zero.
        if (loses) Assert.True(Angle < 0, $"the dial stands at {Angle} degrees after a clockwise turn");
        else Assert.Equal(0, Angle);
    }

    [Fact]
    public void The_dial_turns_clockwise_while_the_finger_goes_right_and_back_while_it_goes_left()
    {
        var grip = Grip.Transform.WorldRectCenter;
        pointer.Finger(0, true, grip);
        // Eight frames take the finger 96 units to the left. The finger stays down so that the
        // angle can be read mid-turn, before the release resets it.
        for (int i = 1; i <= 8; i++) pointer.Finger(0, true, grip + new Vector2(-12 * i, 0));
        Assert.True(Angle > 0, $"going left turned it to {Angle}");
        pointer.Release();
        // No frame is stepped between the release and this check, so the return to OFF has to be
        // immediate.
        Assert.Equal(0, Angle);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Theory]
    [InlineData(0f, "Play")]
    [InlineData(0.5f, "Winning")]
    public void The_teddy_must_land_strictly_inside_the_basin(float closer, string state)
    {
        var basin = LevelPointer.XY(level.target.Transform);
        pointer.Carry(level.objDragWin, basin + new Vector2(level.offset - closer, 0));
        Assert.Equal(level.offset - closer, DropTest.Distance(level.objDragWin, level.target.Transform), 3);
        pointer.Release();
        Assert.Equal(state, run.Host.GameState);
        // On a miss the teddy stays on show and the winning pose hidden; on a hit the two change
        // places.
        Assert.Equal(state == "Play", level.objDragWin.ActiveSelf);
        Assert.Equal(state != "Play", level.afterWin.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_ends_the_level_first_the_other_ends_nothing(bool spinFirst)
    {
        if (spinFirst)
        {
            run.Driver.DragBy(Grip, new Vector2(120, -60));
            run.Driver.Drag(level.objDragWin, level.target);
            Assert.False(level.afterWin.ActiveSelf);
        }
        else
        {
            run.Driver.Drag(level.objDragWin, level.target);
            run.Driver.DragBy(Grip, new Vector2(120, -60));
            // The same drag that loses in the other branch leaves the dial at zero here, so after
            // the win it does not even stay turned.
            Assert.Equal(0, Angle);
        }
        Assert.Equal(spinFirst, level.isLose);
        Assert.Equal(!spinFirst, level.isWin);
        Assert.Equal(spinFirst ? 0 : 1, run.LogCount(LevelCases.WinLine(46)));
        Assert.Equal(spinFirst ? 1 : 0, run.LogCount(LevelCases.LoseLine(46)));
    }
}
