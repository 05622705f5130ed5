namespace Korvanta.Tests;

/// <summary>
/// The spring garden of level 115: the bud's pinch after the bee is stuck in the honey ends nothing
/// more, and a bee dropped short of the pot flies back and can still be carried.
/// </summary>
[Collection("game")]
public sealed class Level115Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(115);
    readonly Level_115 level;

    public Level115Tests()
    {
        run.Driver.Wait(1);
        level = (Level_115)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Opening_the_bud_after_the_bee_is_stuck_ends_nothing_more()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 2.2f);
        run.Driver.Wait(2);
        Assert.Equal((false, true), (level.isWin, level.isLose));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(115)));
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(115)));
    }

    [Fact]
    public void A_bee_dropped_short_flies_back_and_still_lifts()
    {
        var bee = level.objDragLose;
        var home = bee.Transform.LocalPosition;
        run.Driver.DragBy(bee, new System.Numerics.Vector2(60, -60));
        run.Driver.Wait(0.4);
        Assert.Equal(home, bee.Transform.LocalPosition);
        Assert.False(level.canvas.overrideSorting);
        Assert.True(bee.GetComponent<Korvanta.Engine.PointerEvents>()!.Enabled);
        Assert.Equal("Play", run.Host.GameState);
    }
}
