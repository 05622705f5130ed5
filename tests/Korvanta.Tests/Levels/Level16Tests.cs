using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The dig of level 16: a brush rises above the scene while it is dragged and goes back among the
/// rest after a missed drop; once the bone is out, the other tools end nothing.
/// </summary>
[Collection("game")]
public sealed class Level16Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(16);
    readonly Level_16 level;

    public Level16Tests()
    {
        run.Driver.Wait(1);
        level = (Level_16)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    [Fact]
    public void A_brush_draws_above_the_scene_only_while_it_is_dragged()
    {
        var canvas = level.objDrag1.GetComponent<Canvas>()!;
        var from = AutomationDriver.CenterOf(level.objDrag1);
        var aside = from + new Vector2(60, -40);
        Assert.True(Vector2.Distance(aside, AutomationDriver.CenterOf(level.target1)) > level.offset1);
        Assert.False(canvas.overrideSorting);

        Finger(true, from);
        run.Driver.Step();
        Finger(true, aside);
        run.Driver.Step();
        Assert.True(canvas.overrideSorting);

        Finger(false, aside);
        run.Driver.Step();
        Assert.False(canvas.overrideSorting);
        run.Driver.Wait(0.5);
        var home = level.objDrag1.Transform.LocalPosition;
        Assert.Equal(level.posDefault1, new Vector2(home.X, home.Y));
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void After_the_first_win_the_other_tools_end_nothing()
    {
        run.Driver.Drag(level.objDrag, level.target);
        Assert.True(level.isWin);

        // The broom still lifts and its drop still counts; the hammer no longer even lifts.
        run.Driver.Drag(level.objDrag1, level.target1);
        Assert.False(level.objDrag1.GetComponent<PointerEvents>()!.Enabled);
        var hammerHome = level.objDragHammer.Transform.Position;
        run.Driver.Drag(level.objDragHammer, level.targetHammer);
        run.Driver.Wait(0.5);
        Assert.Equal(hammerHome, level.objDragHammer.Transform.Position);
        Assert.False(level.hammerAfter.ActiveSelf);
        Assert.False(level.mcAfter.ActiveSelf);
        Assert.False(level.isLose);
        run.Driver.Wait(1);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(16)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(16)));
    }
}
