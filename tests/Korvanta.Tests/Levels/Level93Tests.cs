namespace Korvanta.Tests;

/// <summary>
/// The summer garden of level 93: the tap on the snow globe decides the level at once, but the win
/// comes only when its 1.35 s shake is over, not at the half-second step; a squeeze of the cloud
/// during the shake ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level93Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(93);
    readonly Level_93 level;

    public Level93Tests()
    {
        run.Driver.Wait(1);
        level = (Level_93)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_snow_swirls_and_the_level_is_won_when_the_shake_is_over()
    {
        run.Driver.Tap(level.objWin);
        Assert.True(level.isWin);
        run.Driver.Wait(1.0);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.afterWin.ActiveSelf, "the snow swirled before the shake was over");
        Assert.True(level.beforeWin.ActiveSelf);
        run.Driver.Wait(0.45);
        Assert.Equal("Winning", run.Host.GameState);
        Assert.True(level.afterWin.ActiveSelf);
        Assert.False(level.beforeWin.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(93)));
    }

    [Fact]
    public void A_squeeze_of_the_cloud_during_the_shake_ends_nothing()
    {
        run.Driver.Tap(level.objWin);
        run.Driver.Pinch(run.Find("PoseBefore/PinchArea"), 0.4f);
        Assert.False(level.isLose);
        run.Driver.Wait(3);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(93)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(93)));
    }
}
