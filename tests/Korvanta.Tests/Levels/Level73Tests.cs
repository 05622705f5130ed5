using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The campsite of level 73: the tap on the cloud decides the level at once, but the win is reported
/// only when the whole wobble is over; a swipe across the tent meanwhile brings nothing down.
/// </summary>
[Collection("game")]
public sealed class Level73Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(73);
    readonly Level_73 level;

    public Level73Tests()
    {
        run.Driver.Wait(1);
        level = (Level_73)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_win_comes_after_the_wobble_and_the_tent_stands_meanwhile()
    {
        run.Driver.Tap(level.objWin);
        Assert.True(level.isWin);
        Assert.False(level.winAfter.ActiveSelf, "it rained before the cloud had wobbled");

        var tent = AutomationDriver.CenterOf(level.beforeLose);
        run.Driver.Swipe(tent - new Vector2(120, 0), tent + new Vector2(120, 0));
        Assert.False(level.isLose);
        Assert.False(level.afterLose.ActiveSelf, "the tent came down while the cloud wobbled");

        run.Driver.Wait(Shake.StepSeconds * 3 * Shake.Loops - 0.3);
        Assert.False(level.winAfter.ActiveSelf, "it rained before the wobble was over");
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(73)));
        run.Driver.Wait(0.4);
        Assert.True(level.winAfter.ActiveSelf);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(73)));
    }
}
