namespace Korvanta.Tests;

/// <summary>
/// Level 24's knock on the gate loses half a second after the tap, but the level is decided at the
/// tap: a ladder that reaches the tower in between rescues no one.
/// </summary>
[Collection("game")]
public sealed class Level24Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(24);
    readonly Level_24 level;

    public Level24Tests()
    {
        run.Driver.Wait(1);
        level = (Level_24)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_ladder_put_up_while_the_gate_still_rattles_comes_too_late()
    {
        run.Tap("PoseBefore/Gate");
        run.Driver.Drag(level.objDrag1, level.target1);
        Assert.Equal(GameController.State.Play, run.Game.currentState);
        Assert.False(level.isWin);
        Assert.False(level.afterWin.ActiveSelf, "the princess cheered after the knock");

        run.Driver.Wait(0.3);
        Assert.Equal(GameController.State.Losing, run.Game.currentState);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(24)));

        run.Driver.Wait(1.4);
        Assert.True(level.emoji!.SceneObject.ActiveInHierarchy, "no reaction over the lose pose");
    }
}
