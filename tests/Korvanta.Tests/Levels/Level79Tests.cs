using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The zoo of level 79 ends without a flag: after either lock has turned, the base flags are still
/// false, the key takes no more drags, and the other lock keeps its picture.
/// </summary>
[Collection("game")]
public sealed class Level79Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(79);
    readonly Level_79 level;

    public Level79Tests()
    {
        run.Driver.Wait(1);
        level = (Level_79)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turned_lock_sets_no_flag_and_keeps_the_key(bool gate)
    {
        var (hit, other) = gate ? (level.targetWin, level.targetLose) : (level.targetLose, level.targetWin);
        var otherPicture = gate ? level.game2 : level.game1;
        var otherSprite = otherPicture.sprite;
        run.Driver.Drag(level.objDrag, hit);
        Assert.Equal(gate ? level.game1On : level.game2On, (gate ? level.game1 : level.game2).sprite);
        Assert.False(level.isWin || level.isLose);

        var at = level.objDrag.Transform.Position;
        run.Driver.Drag(level.objDrag, other);
        run.Driver.Wait(2);
        Assert.True(level.objDrag.Transform.Position == at, "the key was carried again after a lock had turned");
        Assert.Same(otherSprite, otherPicture.sprite);
        Assert.Equal(gate ? 1 : 0, run.LogCount(LevelCases.WinLine(79)));
        Assert.Equal(gate ? 0 : 1, run.LogCount(LevelCases.LoseLine(79)));
    }
}
