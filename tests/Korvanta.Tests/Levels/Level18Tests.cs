using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The museum of level 18 follows the finger itself: a stroke trips the lasers only once it has
/// travelled more than the level's distance, measured from the press until a swipe is recognised
/// and from the screen origin after that.
/// </summary>
[Collection("game")]
public sealed class Level18Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(18);
    readonly Level_18 level;

    public Level18Tests()
    {
        run.Driver.Wait(1);
        level = (Level_18)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    SceneObject Beam(string name) => level.objColliders.Single(c => c.SceneObject.Name == name).SceneObject;

    Vector2 Centre(string beam) => AutomationDriver.CenterOf(Beam(beam));

    bool BeamsOn => level.objColliders.All(c => c.SceneObject.ActiveSelf);

    void Finger(bool down, Vector2 design) => run.W.Input.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(design));

    /// <summary>Presses at the first point, moves through the others one frame each, and lets go at the last.</summary>
    void Stroke(params Vector2[] points)
    {
        Finger(true, points[0]);
        run.Driver.Step();
        foreach (var p in points.Skip(1))
        {
            Finger(true, p);
            run.Driver.Step();
        }
        Finger(false, points[^1]);
        run.Driver.Step(2);
    }

    [Theory]
    [InlineData(0f)]     // pressed right on the beam and held still
    [InlineData(60f)]    // pressed beside it and moved across, well inside the distance
    [InlineData(100f)]   // exactly the distance away: a stroke must travel further
    public void A_stroke_that_has_not_gone_far_enough_passes_over_a_beam_safely(float travelled)
    {
        var beam = Centre("LaserLow");
        var press = beam + new Vector2(-travelled, 0);
        Stroke(press, Vector2.Lerp(press, beam, 0.5f), beam, beam);

        Assert.True(BeamsOn);
        Assert.False(level.isLose);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void A_long_swipe_onto_a_beam_trips_the_alarm_and_switches_every_beam_off()
    {
        var beam = Centre("LaserMiddle");
        var press = beam + new Vector2(-160, 0);
        Stroke(press, beam + new Vector2(-60, 0), beam);

        Assert.True(level.isLose);
        Assert.DoesNotContain(level.objColliders, c => c.SceneObject.ActiveSelf);
        Assert.False(level.time.ActiveSelf);
        Assert.False(level.objBefore.ActiveSelf);
        Assert.True(level.objLose.ActiveSelf);
        Assert.Equal("Losing", run.Host.GameState);
    }

    [Fact]
    public void Once_a_swipe_is_recognised_a_beam_near_the_press_point_counts()
    {
        // Pressed on the beam, up off it (a swipe up is recognised), then straight back to where
        // the finger came down: no further from the press than the distance, yet it counts.
        var press = Centre("LaserHigh");
        var above = press + new Vector2(0, 130);
        Stroke(press, above);
        Assert.True(BeamsOn);
        Stroke(press, above, press);

        Assert.True(level.isLose);
        Assert.Contains("up", run.LogLines);
    }

    [Fact]
    public void A_new_press_is_measured_from_its_own_start()
    {
        // A long stroke away from the beams, released; the next short stroke over a beam is safe.
        var beam = Centre("LaserLow");
        Stroke(beam + new Vector2(0, -260), beam + new Vector2(0, -140), beam + new Vector2(0, -110));
        Stroke(beam + new Vector2(-50, 0), beam);

        Assert.True(BeamsOn);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void After_the_win_a_swipe_still_switches_the_beams_off_but_ends_nothing()
    {
        run.Driver.Tap(level.objBefore);
        Assert.True(level.isWin);
        Assert.Equal(1, run.LogCount(LevelCases.WinLine(18)));

        var beam = Centre("LaserMiddle");
        Stroke(beam + new Vector2(-200, 0), beam + new Vector2(-100, 0), beam);

        Assert.False(BeamsOn);
        Assert.False(level.isLose);
        Assert.False(level.objLose.ActiveSelf);
        Assert.Equal(0, run.LogCount(LevelCases.LoseLine(18)));
    }
}
