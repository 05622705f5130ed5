using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The woodland snare of level 125: once the knot is undone a pull loses nothing, and once the bunny
/// hangs from the sapling the knot wins nothing.
/// </summary>
[Collection("game")]
public sealed class Level125Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(125);
    readonly Level_125 level;

    public Level125Tests()
    {
        run.Driver.Wait(1);
        level = (Level_125)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void After_the_knot_is_undone_a_pull_loses_nothing()
    {
        run.Driver.Tap(run.Driver.Find("SnareKnot"));
        Assert.True(level.isWin);
        Assert.False(level.snare.ActiveSelf);
        Assert.True(level.snareWin.ActiveSelf);
        level.OnUpdate();
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(125)));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(125)));
    }

    [Fact]
    public void After_the_pull_the_knot_wins_nothing_and_the_snare_stays_shut()
    {
        run.Driver.Swipe(new Vector2(420, 410), new Vector2(620, 410));
        Assert.True(level.isLose);
        level.InteractiveWin();
        run.Driver.Wait(2);
        Assert.False(level.isWin);
        Assert.True(level.snare.ActiveSelf, "the snare came undone on a loss");
        Assert.False(level.snareWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(125)));
    }
}
