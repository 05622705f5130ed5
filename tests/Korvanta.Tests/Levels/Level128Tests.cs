namespace Korvanta.Tests;

/// <summary>
/// The hot farm of level 128: once she is shorn the bucket soaks nothing, and once she is soaked the
/// shears end nothing more; the win brings the reaction character.
/// </summary>
[Collection("game")]
public sealed class Level128Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(128);
    readonly Level_128 level;

    public Level128Tests()
    {
        run.Driver.Wait(1);
        level = (Level_128)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Once_shorn_the_bucket_soaks_nothing()
    {
        run.Driver.Drag(run.Driver.Find("Shears"), run.Driver.Find("ShearSpot"));
        Assert.True(level.isWin);
        var home = level.objDragLose.Transform.LocalPosition;
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.Equal(home, level.objDragLose.Transform.LocalPosition);
        Assert.True(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(128)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(128)));
    }

    [Fact]
    public void Once_soaked_the_shears_end_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        run.Driver.Drag(run.Driver.Find("Shears"), run.Driver.Find("ShearSpot"));
        run.Driver.Wait(2);
        Assert.False(level.isWin);
        Assert.False(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(128)));
    }
}
