using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The shark show of level 61: the tap wins only once the shark has risen its whole 200 units, and
/// from the tap on a slosh through the pool ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level61Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(61), level: 61, fixtureLevels: false);
    readonly Level_61 level;

    public Level61Tests()
    {
        run.Driver.Wait(1);
        level = (Level_61)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_win_waits_for_the_whole_rise_and_a_slosh_meanwhile_does_nothing()
    {
        float y = level.objWin.Transform.LocalPosition.Y;
        run.Tap("PoseBefore/Fish");
        Assert.True(level.isWin);
        Assert.Equal("Play", run.Host.GameState);

        run.Driver.Swipe(new Vector2(320, 300), new Vector2(320, 720));
        Assert.False(level.isLose);
        Assert.Equal("Play", run.Host.GameState);

        Assert.True(run.World.StepUntil(() => run.Host.GameState == "Winning", 60));
        Assert.Equal(y + Level_61.RiseDistance, level.objWin.Transform.LocalPosition.Y, 0.01f);
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(61)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(61)));
    }
}
