namespace Korvanta.Tests;

/// <summary>
/// Level 21's knock wins only half a second after the tap, but the level is decided at the tap:
/// the light switch pressed in between does nothing.
/// </summary>
[Collection("game")]
public sealed class Level21Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(21);
    readonly Level_21 level;

    public Level21Tests()
    {
        run.Driver.Wait(1);
        level = (Level_21)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_switch_pressed_while_the_door_still_rattles_keeps_the_light_on()
    {
        var before = level.objLose.sprite;
        run.Tap("PoseBefore/Door");
        Assert.Equal(GameController.State.Play, run.Game.currentState);

        run.Tap("PoseBefore/Switch");
        Assert.True(level.mLight.ActiveSelf, "the light went out after the knock");
        Assert.Same(before, level.objLose.sprite);

        run.Driver.Wait(0.5);
        Assert.Equal(GameController.State.Winning, run.Game.currentState);
        Assert.False(level.isLose);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(21)));
    }
}
