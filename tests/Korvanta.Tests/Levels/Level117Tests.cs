using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The snowy park of level 117: once the carrot is his nose, the cone on his face ends nothing more;
/// a cone dropped short goes back to the road's edge and the level goes on.
/// </summary>
[Collection("game")]
public sealed class Level117Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(117);
    readonly Level_117 level;

    public Level117Tests()
    {
        run.Driver.Wait(1);
        level = (Level_117)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_cone_after_the_carrot_ends_nothing_more()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        run.Driver.Drag(run.Find("Carry/Cone"), level.target);
        run.Driver.Wait(2);
        Assert.Equal((true, false), (level.isWin, level.isLose));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(117)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(117)));
    }

    [Fact]
    public void A_cone_dropped_short_goes_back_and_the_level_goes_on()
    {
        var cone = run.Find("Carry/Cone");
        var home = cone.Transform.LocalPosition;
        run.Driver.DragBy(cone, new Vector2(-60, 60));
        run.Driver.Wait(0.4);
        Assert.Equal(home, cone.Transform.LocalPosition);
        Assert.Equal("Play", run.Host.GameState);
    }
}
