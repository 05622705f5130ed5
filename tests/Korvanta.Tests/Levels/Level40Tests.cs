using System.Numerics;
using Korvanta.Desktop;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The bakery of level 40: the hot tray draws over the oven while carried. A tray that misses goes
/// back to drawing inside the oven, and the next carry raises it again; one dropped on the rack stays
/// raised.
/// </summary>
[Collection("game")]
public sealed class Level40Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(40), level: 40, fixtureLevels: false);
    readonly Level_40 level;
    readonly Canvas canvas;

    public Level40Tests()
    {
        run.Driver.Wait(1);
        level = (Level_40)run.Game.currentLevel!;
        canvas = level.objDragLose.GetComponent<Canvas>()!;
    }

    public void Dispose() => run.Dispose();

    void Finger(bool down, Vector2 at)
    {
        run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(at));
        run.Driver.Step();
    }

    /// <summary>Presses on the tray and carries it a little upwards, still held.</summary>
    Vector2 Lift()
    {
        var from = AutomationDriver.CenterOf(level.objDragLose);
        Finger(true, from);
        for (int i = 1; i <= 5; i++) Finger(true, from + new Vector2(0, 12 * i));
        return from + new Vector2(0, 60);
    }

    [Fact]
    public void A_missed_tray_draws_inside_the_oven_again_and_the_next_carry_raises_it_again()
    {
        Assert.False(canvas.overrideSorting);
        var at = Lift();
        Assert.True(canvas.overrideSorting, "the tray does not draw over the oven while carried");
        Assert.True(level.isGetCanvas);

        Finger(false, at);
        Assert.False(canvas.overrideSorting, "a missed tray still draws over the oven");
        Assert.False(level.isGetCanvas);
        run.Driver.Wait(SnapBack.SlideSeconds + 0.1);
        Assert.Equal("Play", run.Host.GameState);

        Lift();
        Assert.True(canvas.overrideSorting, "the second carry does not raise the tray");
    }

    [Fact]
    public void A_tray_dropped_on_the_rack_stays_over_the_oven()
    {
        using var endings = new LevelEndings(run.World);
        run.Driver.Drag(level.objDragLose, level.targetLose);
        Assert.Equal(new[] { LevelOutcome.Lose }, endings.All.Select(e => e.Outcome));
        Assert.True(canvas.overrideSorting);
        Assert.True(level.isGetCanvas);
    }
}
