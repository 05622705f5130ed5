using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The dojo of level 106: carrying the hammer across the board is no chop, whether the hammer is let
/// go far from the board (it slides home) or on it (the cheat loses); only a bare stroke breaks it.
/// </summary>
[Collection("game")]
public sealed class Level106Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(106);
    readonly Level_106 level;
    readonly SceneObject board;

    public Level106Tests()
    {
        run.Driver.Wait(1);
        level = (Level_106)run.Game.currentLevel!;
        board = run.Find("PoseBefore/Board");
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_hammer_carried_over_the_board_and_let_go_beyond_it_is_no_chop()
    {
        // From the hammer's rack down to the left across the middle of the board, ending well clear of it.
        run.Driver.DragBy(level.objDragLose, new Vector2(-510, -240));
        Assert.True(DropTest.Distance(level.objDragLose, level.target.Transform) >= level.offset, "the drag ended on the board, so it says nothing of the swipe");
        Assert.False(level.swipeT.isDraging);
        run.Driver.Wait(SnapBack.SlideSeconds + 0.2);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin);
        Assert.True(board.ActiveSelf, "the board broke under a carried hammer");
    }

    [Fact]
    public void After_a_missed_carry_a_bare_chop_still_breaks_the_board()
    {
        run.Driver.DragBy(level.objDragLose, new Vector2(-510, -240));
        run.Driver.Wait(SnapBack.SlideSeconds + 0.2);
        run.Driver.Swipe(new Vector2(360, 700), new Vector2(360, 300));
        Assert.True(level.isWin);
        Assert.False(board.ActiveSelf);
        Assert.True(level.afterWin.ActiveSelf);
    }
}
