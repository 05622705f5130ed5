namespace Korvanta.Tests;

/// <summary>
/// The library of level 76: the tap on the ladder decides the level, so the cupboard stays shut
/// while the ladder wobbles, and the win is reported once, when the wobble is over.
/// </summary>
[Collection("game")]
public sealed class Level76Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(76);
    readonly Level_76 level;

    public Level76Tests()
    {
        run.Driver.Wait(1);
        level = (Level_76)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_cupboard_stays_shut_while_the_ladder_wobbles()
    {
        run.Driver.Tap(level.objWin);
        run.Driver.Tap(level.objLose);
        Assert.False(level.isLose);
        Assert.True(level.objLose.ActiveSelf, "the cupboard opened after the ladder was tapped");
        Assert.False(level.objLoseAfter.ActiveSelf);

        run.Driver.Wait(Shake.StepSeconds * 3 * Shake.Loops - 0.3);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(76)));
        run.Driver.Wait(2.5);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(76)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(76)));
    }
}
