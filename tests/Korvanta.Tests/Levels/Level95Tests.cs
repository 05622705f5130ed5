/*
 * Plays level 95 through simulated swipes, taps and drags, and reads each outcome from the host's
 * state, the logged win and lose lines and the scene objects. xUnit builds a new instance for each
 * test case, so every case gets a run of its own; the constructor lets it play for a second before
 * taking the current level. DropAt serves the tests that need an exact distance from a place,
 * while the others use the driver's Drag to land on it.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The bathroom of level 95: the level keeps no end flags, so after either ending the rubber duck
/// still wobbles at a tap; the brush counts the edge of its radius at both places, and once spent it
/// no longer lifts, so no second ending comes.
/// </summary>
[Collection("game")]
public sealed class Level95Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(95);
    readonly Level_95 level;

    public Level95Tests()
    {
        run.Driver.Wait(1);
        level = (Level_95)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The finger ends straight below the place, so below is itself the distance: 80 lies on the
    /// radius, 81 one unit outside it. The wait gives a missed brush time to return to posDefault
    /// before its position is compared.
    /// </summary>
    void DropAt(SceneObject place, float below)
    {
        var p = place.Transform.Position;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDrag), new Vector2(p.X, p.Y - below));
        run.Driver.Wait(0.4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_ending_the_duck_still_wobbles_at_a_tap(bool win)
    {
        run.Driver.Drag(level.objDrag, win ? level.targetWin : level.targetLose);
        run.Driver.Wait(0.5);
        Assert.Equal(win ? "Winning" : "Losing", run.Host.GameState);
        Assert.False(level.isWin || level.isLose);

        var duck = run.Find("Bath/Duck");
        run.Driver.Tap(duck);
        run.Driver.Wait(0.1);
        Assert.NotEqual(0f, duck.Transform.LocalRotation);
        Assert.False(duck.GetComponent<VibrateObj>()!.allowClick, "the duck took no notice of the tap after the ending");
    }

    [Theory]
    [InlineData("targetWin", 80, "Winning")]    // exactly the radius away: still a hit
    [InlineData("targetWin", 81, "Play")]
    [InlineData("targetLose", 80, "Losing")]
    [InlineData("targetLose", 81, "Play")]
    public void The_brush_counts_the_edge_of_its_radius(string place, float below, string state)
    {
        Assert.Equal(80, level.offset);
        DropAt(place == "targetWin" ? level.targetWin : level.targetLose, below);
        Assert.Equal(state, run.Host.GameState);
        if (state == "Play") Assert.Equal(new Vector3(level.posDefault, 0), level.objDrag.Transform.LocalPosition);
    }

    [Fact]
    public void A_brush_within_reach_of_the_glass_and_the_mouth_brushes_the_teeth_in_the_glass()
    {
        // With the places 50 apart and the drop at distance 0 from the glass, both lie within the
        // radius of 80, so the result shows which one takes precedence.
        level.targetLose.Transform.Position = level.targetWin.Transform.Position + new Vector3(50, 0, 0);
        DropAt(level.targetWin, 0);
        Assert.Equal("Winning", run.Host.GameState);
        run.Driver.Wait(1);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(95)));
    }

    [Fact]
    public void Once_the_teeth_are_brushed_the_brush_takes_no_more_drags()
    {
        run.Driver.Drag(level.objDrag, level.targetWin);
        // Taken after the winning drop, as the position from which the second swipe must not move
        // the brush.
        var at = level.objDrag.Transform.LocalPosition;
        run.Driver.Swipe(AutomationDriver.CenterOf(level.objDrag), AutomationDriver.CenterOf(level.targetLose));
        run.Driver.Wait(3);
        Assert.True(Vector3.Distance(level.objDrag.Transform.LocalPosition, at) < 1, $"the spent brush was carried again, from {at} to {level.objDrag.Transform.LocalPosition}");
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(95)));
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(95)));
    }
}
