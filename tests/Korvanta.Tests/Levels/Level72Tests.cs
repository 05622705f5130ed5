using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The classroom of level 72 keeps its own flags: the base pair stays false whatever ends it, and the
/// sponge dropped on the board after the sum is mended ends nothing more.
/// </summary>
[Collection("game")]
public sealed class Level72Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(72);
    readonly Level_72 level;

    public Level72Tests()
    {
        run.Driver.Wait(1);
        level = (Level_72)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    SceneObject Sponge => run.Find("Desk/Sponge");
    SceneObject Board => run.Find("Scenery/Board/Middle");

    [Fact]
    public void Wiping_after_the_sum_is_mended_ends_nothing_more()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        run.Driver.Drag(Sponge, Board);
        run.Driver.Wait(2);
        Assert.Equal((true, false), (level.isWin, level.isLose));
        Assert.Equal((false, false), (level.IsWinLevel, level.IsLoseLevel));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(72)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(72)));
    }

    [Fact]
    public void After_the_wipe_the_card_no_longer_lifts()
    {
        run.Driver.Drag(Sponge, Board);
        var before = level.objDragWin.Transform.Position;
        run.Driver.DragBy(level.objDragWin, new Vector2(0, 150));
        Assert.True(level.objDragWin.Transform.Position == before, "the card was lifted after the wipe");
        Assert.Equal((false, true), (level.isWin, level.isLose));
        Assert.Equal((false, false), (level.IsWinLevel, level.IsLoseLevel));
    }
}
