namespace Korvanta.Tests;

/// <summary>
/// The bird cage of level 27 gives its hint away: the HUD's hint button goes as the level starts and
/// the hint comes by itself a second later, also in the fresh level after a loss.
/// </summary>
[Collection("game")]
public sealed class Level27Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(27), level: 27, fixtureLevels: false);

    public void Dispose() => run.Dispose();

    Level_27 Level => (Level_27)run.Game.currentLevel!;

    /// <summary>The hint is hidden until just before a second has passed, shown just after, and the button never comes back.</summary>
    void AssertHintComesByItself(Level_27 level)
    {
        Assert.False(run.UI.hintObj!.ActiveInHierarchy, "the HUD's hint button is shown");
        run.Driver.Wait(Level_27.HintDelay - 0.1);
        Assert.False(level.hint!.ActiveInHierarchy, "the hint came early");
        run.Driver.Wait(0.2);
        Assert.True(level.hint.ActiveInHierarchy, "the hint did not come by itself");
        Assert.False(run.UI.hintObj.ActiveInHierarchy, "the HUD's hint button came back with the hint");
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void The_hint_button_goes_at_once_and_the_hint_shows_a_second_in()
    {
        AssertHintComesByItself(Level);
    }

    [Fact]
    public void Opening_the_door_loses_and_the_reloaded_level_again_gives_its_hint_away()
    {
        var level = Level;
        run.Driver.Wait(1.2);
        run.Tap("Props/Cage/Door");
        Assert.True(level.isLose);
        Assert.True(level.cageDoorOpen.ActiveSelf);
        Assert.False(level.cageDoorClose.ActiveSelf);
        Assert.False(level.hint!.ActiveSelf, "the hint stays up over the loss");

        Assert.True(run.World.StepUntil(() => run.Game.currentLevel != level, 60 * 5), "the lost level was not reloaded");
        run.Driver.Step();
        AssertHintComesByItself(Level);
    }
}
