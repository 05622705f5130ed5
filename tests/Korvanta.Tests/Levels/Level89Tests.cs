namespace Korvanta.Tests;

/// <summary>
/// The gardens of level 89: the flick wins and the gate loses, each once; after the flick the gate
/// stays shut, and after the gate a flick wins nothing.
/// </summary>
[Collection("game")]
public sealed class Level89Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(89);
    readonly Level_89 level;

    public Level89Tests()
    {
        run.Driver.Wait(1);
        level = (Level_89)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void After_the_flick_the_gate_stays_shut()
    {
        level.OnUpdate();
        run.Driver.Tap(level.objBeforeLose);
        Assert.False(level.isLose);
        Assert.True(level.objBeforeLose.ActiveSelf);
        Assert.False(level.objAfterLose.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(89)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(89)));
    }

    [Fact]
    public void After_the_gate_a_flick_wins_nothing()
    {
        level.InteractiveLose();
        level.OnUpdate();
        Assert.False(level.isWin);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(89)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(89)));
    }
}
