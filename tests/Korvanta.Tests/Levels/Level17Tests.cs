/*
 * Plays level 17 with scripted touches and checks what a drag changes while it lasts and what it
 * leaves behind. The constructor runs before each test, starting the level and letting a second
 * pass before it reads the live level object. One test moves the finger frame by frame so it can
 * look mid-drag; the other uses the driver's whole drags and compares before with after.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The lake of level 17: the fishing line is drawn only while the bait is held, and the leaping
/// fish's canvas order goes up for a drag and back down after it, never drifting.
/// </summary>
[Collection("game")]
public sealed class Level17Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(17);
    readonly Level_17 level;

    public Level17Tests()
    {
        run.Driver.Wait(1);
        level = (Level_17)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    static Vector2 World2(Transform t) => new(t.Position.X, t.Position.Y);

    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    [Fact]
    public void The_line_shows_only_while_the_bait_is_held()
    {
        Assert.False(level.lineRenderer.Enabled);
        var from = AutomationDriver.CenterOf(level.objDrag);
        var away = from + new Vector2(-150, -150);
        // The release point has to lie further from the target than the level's offset, or letting
        // go there could count as a drop and end the level.
        Assert.True(DropTestDistance(away) > level.offset);

        Finger(true, from);
        run.Driver.Step();
        for (int i = 1; i <= 6; i++)
        {
            Finger(true, Vector2.Lerp(from, away, i / 6f));
            run.Driver.Step();
        }
        Assert.True(level.lineRenderer.Enabled);
        Assert.Equal(World2(level.startPos.Transform), level.lineRenderer.start);
        Assert.Equal(World2(level.endPos.Transform), level.lineRenderer.end);

        Finger(false, away);
        run.Driver.Step();
        Assert.False(level.lineRenderer.Enabled);
        run.Driver.Wait(0.5);
        Assert.Equal("Play", run.Host.GameState);
        var home = level.objDrag.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(home.X, home.Y));
        // Even with the line switched off, its end must have followed the bait home.
        Assert.Equal(World2(level.endPos.Transform), level.lineRenderer.end);
    }

    float DropTestDistance(Vector2 design) => Vector2.Distance(design, World2(level.target.Transform));

    [Fact]
    public void The_fish_canvas_order_returns_after_every_drag_also_after_the_ending()
    {
        var canvas = level.objDragWin.GetComponent<Canvas>()!;
        // Read from the scene, not written as a number, so only the return matters.
        int order = canvas.sortingOrder;
        run.Driver.DragBy(level.objDragWin, new Vector2(-40, 80));
        Assert.Equal(order, canvas.sortingOrder);
        Assert.False(level.isGetCanvas);

        run.Driver.Drag(level.objDrag, level.target);
        Assert.Equal("Losing", run.Host.GameState);
        // Two drags in a row, because a raise without its matching lowering would add up with each
        // one.
        run.Driver.DragBy(level.objDragWin, new Vector2(-40, 80));
        run.Driver.DragBy(level.objDragWin, new Vector2(-40, 80));
        Assert.Equal(order, canvas.sortingOrder);
    }
}
