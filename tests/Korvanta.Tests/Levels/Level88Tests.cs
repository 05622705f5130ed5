namespace Korvanta.Tests;

/// <summary>
/// The field of level 88: both endings bring out the tree, only the win trades the dry cracks for the
/// water, and once one ending has come the other does nothing.
/// </summary>
[Collection("game")]
public sealed class Level88Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(88);
    readonly Level_88 level;

    public Level88Tests()
    {
        run.Driver.Wait(1);
        level = (Level_88)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_watering_shows_the_tree_and_a_pull_afterwards_ends_nothing()
    {
        Assert.False(level.tree.ActiveSelf);
        level.InteractiveWin();
        Assert.True(level.tree.ActiveSelf);
        Assert.False(level.objBeforeWin.ActiveSelf);
        Assert.True(level.objAfterWin.ActiveSelf);
        level.OnUpdate();
        Assert.False(level.isLose);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(88)));
    }

    [Fact]
    public void The_pull_shows_the_tree_but_keeps_the_earth_dry_and_a_watering_afterwards_ends_nothing()
    {
        level.OnUpdate();
        Assert.True(level.tree.ActiveSelf);
        Assert.True(level.objBeforeWin.ActiveSelf);
        level.InteractiveWin();
        Assert.False(level.isWin);
        Assert.False(level.objAfterWin.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(88)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(88)));
    }
}
