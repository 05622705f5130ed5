namespace Korvanta.Tests;

/// <summary>
/// The finale of level 130: once the right piece is in, the wrong one ends nothing; once the wrong one
/// has jammed, the right one finishes nothing; the win brings the reaction character, once.
/// </summary>
[Collection("game")]
public sealed class Level130Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(130);
    readonly Level_130 level;

    public Level130Tests()
    {
        run.Driver.Wait(1);
        level = (Level_130)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    void JamTheGoldPiece() => run.Driver.Drag(run.Driver.Find("GoldPiece"), run.Driver.Find("GapSpot"));

    [Fact]
    public void Once_the_right_piece_is_in_the_wrong_one_ends_nothing()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        JamTheGoldPiece();
        run.Driver.Wait(2);
        Assert.False(level.isLose);
        Assert.True(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(130)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(130)));
    }

    [Fact]
    public void Once_the_wrong_piece_has_jammed_the_right_one_finishes_nothing()
    {
        JamTheGoldPiece();
        Assert.True(level.isLose);
        run.Driver.Drag(level.objDragWin, level.target);
        run.Driver.Wait(2);
        Assert.False(level.isWin);
        Assert.False(level.emoji!.SceneObject.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(130)));
    }
}
