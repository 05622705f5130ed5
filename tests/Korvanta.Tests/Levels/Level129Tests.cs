namespace Korvanta.Tests;

/// <summary>
/// The reef of level 129: once the pufferfish has puffed up the bait feeds nothing, and once the shark
/// has the bait a puff ends nothing more; the win brings the reaction character.
/// </summary>
[Collection("game")]
public sealed class Level129Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(129);
    readonly Level_129 level;

    public Level129Tests()
    {
        run.Driver.Wait(1);
        level = (Level_129)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void Puff()
    {
        var area = run.Driver.Find("PinchArea");
        run.Driver.Pinch(area, 2.2f);
        run.Driver.Pinch(area, 2.2f);
    }

    [Fact]
    public void Once_puffed_up_the_bait_feeds_nothing()
    {
        Puff();
        Assert.True(level.isWin);
        var home = level.objDragLose.Transform.LocalPosition;
        run.Driver.Drag(level.objDragLose, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.Equal(home, level.objDragLose.Transform.LocalPosition);
        Assert.True(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(129)));
    }

    [Fact]
    public void Once_the_shark_has_the_bait_a_puff_wins_nothing()
    {
        run.Driver.Drag(level.objDragLose, level.target);
        Assert.True(level.isLose);
        level.OnUpdate();
        run.Driver.Wait(2);
        Assert.False(level.isWin);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(129)));
    }
}
