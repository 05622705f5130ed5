using System.Numerics;

namespace Korvanta.Tests;

/// <summary>Level 22's two cheeses: the one on the shelf is tried first, so a drop that reaches both wins.</summary>
[Collection("game")]
public sealed class Level22Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(22);
    readonly Level_22 level;

    public Level22Tests()
    {
        run.Driver.Wait(1);
        level = (Level_22)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_drop_within_reach_of_both_cheeses_wins()
    {
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(40, 0, 0);

        run.Driver.Drag(level.objDrag, level.targetLose);

        Assert.True(level.isWin);
        Assert.False(level.isLose);
        Assert.Equal(GameController.State.Winning, run.Game.currentState);
    }
}
