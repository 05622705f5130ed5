namespace Korvanta.Tests;

/// <summary>
/// The café of level 80 ends without a flag: after the book has gone under the leg or on the table,
/// the base flags are still false and the book takes no more drags, so it cannot end the level twice.
/// </summary>
[Collection("game")]
public sealed class Level80Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(80);
    readonly Level_80 level;

    public Level80Tests()
    {
        run.Driver.Wait(1);
        level = (Level_80)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_placed_book_sets_no_flag_and_stays_put(bool underLeg)
    {
        var (hit, other) = underLeg ? (level.targetWin, level.targetLose) : (level.targetLose, level.targetWin);
        run.Driver.Drag(level.objDrag, hit);
        Assert.False(level.isWin || level.isLose);

        var at = level.objDrag.Transform.Position;
        run.Driver.Drag(level.objDrag, other);
        run.Driver.Wait(2);
        Assert.True(level.objDrag.Transform.Position == at, "the book was carried again after it was placed");
        Assert.Equal(underLeg ? 1 : 0, run.LogCount(LevelCases.WinLine(80)));
        Assert.Equal(underLeg ? 0 : 1, run.LogCount(LevelCases.LoseLine(80)));
    }
}
