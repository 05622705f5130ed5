namespace Korvanta.Tests;

/// <summary>
/// The elephant's shower of level 62: whichever tap comes first decides, and the other one changes
/// nothing afterwards (the hose neither bursts after the shower nor the shower runs after the burst).
/// </summary>
[Collection("game")]
public sealed class Level62Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(62), level: 62, fixtureLevels: false);
    readonly Level_62 level;

    public Level62Tests()
    {
        run.Driver.Wait(1);
        level = (Level_62)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("PoseBefore/Elephant", "PoseBefore/Tap", true)]
    [InlineData("PoseBefore/Tap", "PoseBefore/Elephant", false)]
    public void The_first_tap_decides_and_the_other_changes_nothing(string first, string second, bool wins)
    {
        run.Tap(first);
        run.Tap(second);
        run.Driver.Wait(3);

        Assert.Equal(wins, level.afterWin.ActiveSelf);
        Assert.Equal(!wins, level.beforeWin.ActiveSelf);
        Assert.Equal(!wins, level.afterLose.ActiveSelf);
        Assert.Equal(wins, level.beforeLose.ActiveSelf);
        Assert.Equal(wins ? 1 : 0, run.LogCount(LevelCases.WinLine(62)));
        Assert.Equal(wins ? 0 : 1, run.LogCount(LevelCases.LoseLine(62)));
    }
}
