using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The garden party of level 64: the plug counts only strictly inside its radius of the socket, the
/// level keeps its own flags (the base pair stays false after either ending), and once plugged in a
/// stretch of the castle ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level64Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(64), level: 64, fixtureLevels: false);
    readonly Level_64 level;

    public Level64Tests()
    {
        run.Driver.Wait(1);
        level = (Level_64)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    static bool BaseWin(Level l) => l.isWin;
    static bool BaseLose(Level l) => l.isLose;

    [Theory]
    [InlineData(0, true)]
    [InlineData(79, true)]
    [InlineData(80, false)]    // exactly the radius away: a miss
    public void The_plug_counts_only_strictly_inside_its_radius(float along, bool plugged)
    {
        Assert.Equal(80, level.offset);
        var socket = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(socket.X + along, socket.Y));
        run.Driver.Wait(0.4);

        Assert.Equal(plugged, level.isWin);
        Assert.Equal(plugged ? "Winning" : "Play", run.Host.GameState);
        Assert.Equal(!plugged, level.objDragWin.GetComponent<PointerEvents>()!.Enabled);
        Assert.False(level.canvas.overrideSorting, "the plug stays raised above the scene after its drop");
        if (!plugged) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
    }

    [Fact]
    public void Once_plugged_in_a_stretch_ends_nothing_and_the_base_flags_stay_false()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        Assert.False(level.isLose);
        Assert.False(BaseWin(level));
        Assert.False(BaseLose(level));
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(64)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(64)));
    }

    [Fact]
    public void After_the_burst_the_base_flags_stay_false()
    {
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        Assert.True(level.isLose);
        Assert.False(BaseWin(level));
        Assert.False(BaseLose(level));
    }
}
