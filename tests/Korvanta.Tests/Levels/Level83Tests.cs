using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The cave of level 83: winding the crank wins and pressing the switch loses, each once. Once
/// either has decided, the other leaves the torch as it is: no switched-on picture after a win, no
/// lit bulb after a loss.
/// </summary>
[Collection("game")]
public sealed class Level83Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(83);
    readonly Level_83 level;

    public Level83Tests()
    {
        run.Driver.Wait(1);
        level = (Level_83)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void After_the_wind_up_the_switch_changes_nothing()
    {
        level.OnUpdate();
        var off = level.switchs.sprite;
        level.TapSwitch();
        Assert.Same(off, level.switchs.sprite);
        Assert.True(level.ledLightWin.ActiveSelf);
        Assert.False(level.ledLightLose.ActiveSelf);
        Assert.False(level.isLose);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(83)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(83)));
    }

    [Fact]
    public void After_the_switch_a_wind_up_lights_nothing()
    {
        run.Driver.Tap(level.switchs.SceneObject);
        Assert.Same(level.switchOn, level.switchs.sprite);
        level.OnUpdate();
        Assert.False(level.isWin);
        Assert.False(level.ledLightWin.ActiveSelf);
        Assert.True(level.ledLightLose.ActiveSelf);
        Assert.False(level.ledLight.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(83)));
        Assert.Equal(1, run.LogCount(LevelCases.LoseLine(83)));
    }
}
