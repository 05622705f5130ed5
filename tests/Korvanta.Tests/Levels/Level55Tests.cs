using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The calm sea of level 55: the wind draws above the scene while it is carried, and carried right
/// over the water it stirs up no wave (a drag is no swipe); let go short of the sail, it drifts back
/// to its cloud and draws in its place again.
/// </summary>
[Collection("game")]
public sealed class Level55Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(55), level: 55, fixtureLevels: false);
    readonly Level_55 level;

    public Level55Tests()
    {
        run.Driver.Wait(1);
        level = (Level_55)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    [Fact]
    public void The_wind_carried_over_the_water_draws_on_top_and_makes_no_wave()
    {
        var from = AutomationDriver.CenterOf(level.objDragWin);
        var water = AutomationDriver.CenterOf(run.Find("PoseBefore/Water"));
        var across = water + new Vector2(150, 0);

        Finger(true, from);
        run.Driver.Step();
        for (int i = 1; i <= 12; i++)
        {
            Finger(true, i <= 6 ? Vector2.Lerp(from, water, i / 6f) : Vector2.Lerp(water, across, (i - 6) / 6f));
            run.Driver.Step();
        }
        Assert.True(level.canvas.overrideSorting, "the carried wind does not draw above the scene");
        Assert.False(level.isLose, "carrying the wind over the water made the wave");

        Finger(false, across);
        run.Driver.Wait(0.4);
        Assert.False(level.canvas.overrideSorting);
        var home = level.objDragWin.Transform.LocalPosition;
        Assert.Equal(level.posDefault, new Vector2(home.X, home.Y));
        Assert.Equal("Play", run.Host.GameState);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(55)));
    }

    [Fact]
    public void A_swipe_through_the_water_after_the_win_makes_no_wave()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.Equal("Winning", run.Host.GameState);

        run.Driver.Swipe(new(300, 370), new(640, 370));
        run.Driver.Wait(0.3);
        Assert.False(level.isLose);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(55)));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(55)));
    }
}
