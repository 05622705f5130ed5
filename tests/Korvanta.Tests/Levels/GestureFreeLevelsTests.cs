namespace Korvanta.Tests;

/// <summary>Levels whose gesture hook does nothing: a finished gesture neither wins nor loses them.</summary>
[Collection("game")]
public sealed class GestureFreeLevelsTests
{
    [Theory]
    [InlineData(122)]
    [InlineData(123)]
    [InlineData(124)]
    public void A_finished_gesture_ends_nothing(int n)
    {
        using var run = LevelCases.StartIn(n);
        run.Driver.Wait(1);
        var level = run.Game.currentLevel!;
        level.OnUpdate();
        run.Driver.Wait(2);
        Assert.False(level.isWin || level.isLose);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(n)) + run.LogCount(LevelCases.LoseLine(n)));
    }
}
