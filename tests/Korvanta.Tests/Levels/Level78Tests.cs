using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The launch site of level 78: once the rocket is up, the match neither lifts nor blows the tank up;
/// and carrying the match to the tank is no swipe, so the rocket stays on its pad.
/// </summary>
[Collection("game")]
public sealed class Level78Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(78);
    readonly Level_78 level;

    public Level78Tests()
    {
        run.Driver.Wait(1);
        level = (Level_78)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void After_the_launch_the_match_blows_nothing_up()
    {
        run.Driver.Swipe(new Vector2(510, 320), new Vector2(510, 640));
        Assert.True(level.isWin);
        Assert.True(level.objWinAfter.ActiveSelf);
        var home = level.objDragLose.Transform.Position;
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.True(level.objDragLose.Transform.Position == home, "the match lifted after the launch");
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(78)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(78)));
    }

    [Fact]
    public void The_match_carried_to_the_tank_launches_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        Assert.False(level.isWin);
        Assert.True(level.objWin.ActiveSelf, "the rocket left its pad on a loss");
        Assert.False(level.objWinAfter.ActiveSelf);
    }
}
