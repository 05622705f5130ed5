using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The launch pad of level 49: only a stroke that travels up the lever's slot far enough launches
/// (a tap or a nudge of the lever does nothing), and whichever ends the level first, the other ends
/// nothing after it.
/// </summary>
[Collection("game")]
public sealed class Level49Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(49);
    readonly Level_49 level;

    public Level49Tests()
    {
        run.Driver.Wait(1);
        level = (Level_49)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    Vector2 Zone => AutomationDriver.CenterOf(run.Find("PoseBefore/Controls/LaunchZone"));

    [Theory]
    [InlineData(0f, false)]       // a tap on the top of the slot
    [InlineData(60f, false)]      // the knob nudged up only a little way
    [InlineData(150f, true)]      // slid all the way up
    public void Only_a_full_slide_up_the_slot_launches(float travelled, bool launches)
    {
        if (travelled == 0) run.Driver.TapAt(Zone);
        else run.Driver.Swipe(Zone - new Vector2(0, travelled), Zone);
        Assert.Equal(launches, level.isWin);
        Assert.Equal(launches ? "Winning" : "Play", run.Host.GameState);
        Assert.Equal(launches, level.afterWin.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_comes_first_the_other_ends_nothing(bool ejectFirst)
    {
        void Eject() => run.Tap("PoseBefore/Controls/Button");
        void Launch() => run.Driver.Swipe(Zone - new Vector2(0, 150), Zone);
        if (ejectFirst) { Eject(); Launch(); } else { Launch(); Eject(); }
        Assert.Equal(ejectFirst, level.isLose);
        Assert.Equal(!ejectFirst, level.isWin);
        Assert.Equal(ejectFirst ? 0 : 1, run.LogCount(LevelCases.WinLine(49)));
        Assert.Equal(ejectFirst ? 1 : 0, run.LogCount(LevelCases.LoseLine(49)));
    }
}
