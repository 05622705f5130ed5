using System.Numerics;

namespace Korvanta.Tests;

/// <summary>
/// The campsite wash stand of level 116: once the tube is rolled up, pressing the soap pump changes nothing, and
/// once the soap is out, rolling the tube wins nothing.
/// </summary>
[Collection("game")]
public sealed class Level116Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(116);
    readonly Level_116 level;

    public Level116Tests()
    {
        run.Driver.Wait(1);
        level = (Level_116)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    // Along the flat tube, from its crimped end to the cap.
    void RollUp() => run.Driver.Swipe(new Vector2(30, 460), new Vector2(250, 460));

    [Fact]
    public void The_pump_after_the_roll_changes_nothing()
    {
        RollUp();
        Assert.True(level.isWin);
        run.Tap("!TapLose");
        Assert.False(level.isLose);
        Assert.False(level.afterLose.ActiveSelf, "the soap came out after the paste");
        run.Driver.Wait(2);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(116)));
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(116)));
    }

    [Fact]
    public void The_roll_after_the_soap_wins_nothing()
    {
        run.Tap("!TapLose");
        RollUp();
        run.Driver.Wait(2);
        Assert.Equal((false, true), (level.isWin, level.isLose));
        Assert.Equal(0, run.LogCount(LevelCases.WinLine(116)));
    }
}
