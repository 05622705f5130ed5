using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The rainy street of level 96: the puppy counts only strictly inside its radius of the dry spot;
/// the umbrella opens and closes at every tap, before the ending and after it, and ends nothing; once
/// the puppy is dry a swipe of the cloud ends nothing.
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

    void AssertUmbrella(bool closed)
    {
        Assert.Equal(closed, level.isCloseUmbrella);
        Assert.Equal(closed, level.umbrellaClose.ActiveSelf);
        Assert.Equal(!closed, level.umbrellaOpen.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]    // exactly the radius away: a miss
    public void The_puppy_counts_only_strictly_inside_its_radius(float along, bool dry)
    {
        Assert.Equal(100, level.offset);
        var spot = level.target.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDragWin), new Vector2(spot.X + along, spot.Y));
        run.Driver.Wait(0.4);
        Assert.Equal(dry, level.isWin);
        Assert.Equal(dry ? "Winning" : "Play", run.Host.GameState);
        Assert.False(level.canvas.overrideSorting, "the puppy stays raised above the scene after his drop");
        if (!dry) Assert.Equal(new Vector3(level.posDefault, 0), level.objDragWin.Transform.LocalPosition);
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
    public void After_the_puppy_is_dry_the_umbrella_still_opens_and_a_swipe_of_the_cloud_ends_nothing()
    {
        run.Driver.Drag(level.objDragWin, level.target);
        Assert.True(level.isWin);
        run.Driver.Swipe(new Vector2(300, 840), new Vector2(600, 840));
        Assert.False(level.isLose);
        run.Driver.Wait(1.5);
        run.Tap("Street/Umbrella");
        AssertUmbrella(closed: false);
        run.Driver.Wait(2);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(96)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(96)));
    }
}
