using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The Halloween party of level 58: every drop names its cure, a missed one too, but only a cure
/// that reaches Leo's mouth is hidden, and once it has, the ghost's BOO wins nothing.
/// </summary>
[Collection("game")]
public sealed class Level58Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(58), level: 58, fixtureLevels: false);
    readonly Level_58 level;

    public Level58Tests()
    {
        run.Driver.Wait(1);
        level = (Level_58)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_missed_cure_stays_named_and_on_the_table_and_only_the_given_one_goes()
    {
        var lemon = level.objDragLose[1];
        run.Driver.DragBy(lemon, new Vector2(0, -150));
        run.Driver.Wait(0.4);
        Assert.Same(lemon, level.beforeLose);
        Assert.True(lemon.ActiveSelf);
        var home = lemon.Transform.LocalPosition;
        Assert.Equal(level.posDefaults[1], new Vector2(home.X, home.Y));
        Assert.Equal("Play", run.Host.GameState);

        var honey = level.objDragLose[2];
        run.Driver.Drag(honey, level.target);
        Assert.Equal("Losing", run.Host.GameState);
        Assert.Same(honey, level.beforeLose);
        Assert.False(honey.ActiveSelf);
        Assert.True(lemon.ActiveSelf && level.objDragLose[0].ActiveSelf);
        Assert.True(level.afterLose.ActiveSelf);

        run.Driver.Tap(run.Find("PoseBefore/Ghost"));
        Assert.False(level.isWin);
        Assert.False(level.afterWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(58)));
    }
}
