using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The autumn garden of level 112: carrying the leaf blower is no sweep, even when it is carried
/// right across the leaves, and a sweep after the blower has lost ends nothing more.
/// </summary>
[Collection("game")]
public sealed class Level112Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(112);
    readonly Level_112 level;

    public Level112Tests()
    {
        run.Driver.Wait(1);
        level = (Level_112)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Carrying_the_blower_across_the_leaves_and_back_is_no_sweep()
    {
        var blower = level.objDragLose;
        var home = blower.Transform.LocalPosition;
        // Out across the whole litter and back home: a long stroke over the swipe's target.
        run.Driver.DragBy(blower, new Vector2(-460, 40));
        run.Driver.Wait(0.4);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin);
        Assert.True(level.beforeWin.ActiveSelf, "the leaves were raked by carrying the blower");
        Assert.Equal(home, blower.Transform.LocalPosition);
    }

    [Fact]
    public void A_sweep_after_the_blower_lost_ends_nothing_more()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Swipe(new Vector2(560, 440), new Vector2(200, 440));
        run.Driver.Wait(2);
        Assert.Equal((false, true), (level.isWin, level.isLose));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(112)));
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(112)));
    }
}
