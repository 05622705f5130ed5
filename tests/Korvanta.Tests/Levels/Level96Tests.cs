/*
 * Plays level 96 with taps on the umbrella and a drag of the puppy, checking the level's flag
 * against what the scene shows. The constructor starts the run and waits a second before taking
 * the level, and AssertUmbrella then checks the state after each tap. The umbrella starts closed,
 * so an odd number of taps leaves it open.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The rainy street of level 96: the umbrella opens and closes at every tap, before the ending and
/// after it, and ends nothing.
/// </summary>
[Collection("game")]
public sealed class Level96Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(96);
    readonly Level_96 level;

    public Level96Tests()
    {
        run.Driver.Wait(1);
        level = (Level_96)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Checks the flag together with both objects, so a tap that changed the flag but left both
    /// umbrellas showing, or neither, would fail.
    /// </summary>
    void AssertUmbrella(bool closed)
    {
        Assert.Equal(closed, level.isCloseUmbrella);
        Assert.Equal(closed, level.umbrellaClose.ActiveSelf);
        Assert.Equal(!closed, level.umbrellaOpen.ActiveSelf);
    }

    [Fact]
    public void The_umbrella_turns_over_at_every_tap_and_ends_nothing()
    {
        AssertUmbrella(closed: true);
        run.Tap("Street/Umbrella");
        AssertUmbrella(closed: false);
        run.Tap("Street/Umbrella");
        AssertUmbrella(closed: true);
        run.Driver.Wait(1);
        Assert.Equal("Play", run.Host.GameState);
        Assert.False(level.isWin || level.isLose);
    }

    [Fact]
    public void After_the_puppy_is_dry_the_umbrella_still_opens()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Wait(1.5);
        run.Tap("Street/Umbrella");
        AssertUmbrella(closed: false);
        run.Driver.Wait(2);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(96)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(96)));
    }
}
