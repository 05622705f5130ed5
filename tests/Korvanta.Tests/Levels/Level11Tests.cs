/*
 * Plays level 11 with a simulated finger and checks the knob's angle, the win flag, the game state
 * and the fail sound. Each test builds a path of points with Rim or Straight, feeds it to Press,
 * which leaves the finger down, and then calls Release, since the level judges the turn only on
 * letting go. Angles are in degrees, and clockwise is negative.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// The radio's volume knob in level 11, turned through the real pointer pipeline: which way it turns
/// while the finger moves, and whether letting go wins or springs it back.
/// </summary>
[Collection("game")]
public sealed class Level11Tests : IDisposable
{
    readonly GameRun run = new(GameRun.Progress(11), level: 11, fixtureLevels: false);
    readonly Level_11 level;
    readonly Transform knob;

    public Level11Tests()
    {
        // The level is read only after this wait, and the cast below relies on it being loaded by
        // then.
        run.Driver.Wait(1);
        level = (Level_11)run.Game.currentLevel!;
        knob = level.clockWise.Transform;
    }

    public void Dispose() => run.Dispose();

    float Angle => knob.LocalRotation;
    Vector2 Centre => new(knob.Position.X, knob.Position.Y);
    /// <summary>Where a finger grabs the knob's rim: on its pointer, at the top.</summary>
    Vector2 Grip => Centre + new Vector2(0, 70);

    /// <summary>
    /// Last point touched, kept so that Release lifts the finger where it stopped and adds no
    /// movement of its own.
    /// </summary>
    Vector2 finger;

    void Finger(bool down, Vector2 designPoint)
    {
        finger = designPoint;
        // Paths are in world units, but the pointer takes screen positions, hence the conversion.
        run.World.ScriptedInput!.Pointer.SetFinger(0, down, run.World.Camera.WorldToScreen(designPoint));
    }

    /// <summary>Presses at the first point and moves through the rest a frame each; the angle after every move.</summary>
    List<float> Press(IEnumerable<Vector2> path)
    {
        var angles = new List<float>();
        bool pressed = false;
        foreach (var p in path)
        {
            Finger(true, p);
            run.Driver.Step();
            // The first point only puts the finger down, so a path of n points gives n - 1 angles.
            if (pressed) angles.Add(Angle);
            pressed = true;
        }
        return angles;
    }

    void Release()
    {
        Finger(false, finger);
        // The tests check the win or the return to 0 straight after this, so the release must be
        // handled within these two frames.
        run.Driver.Step(2);
    }

    /// <summary>Points along the rim from the top, a few degrees a frame: clockwise when degrees is negative.</summary>
    IEnumerable<Vector2> Rim(float degrees)
    {
        const float radius = 70;
        // Rim(-160) gives 26 steps of about 6.15 degrees, so 27 points. Pass at least 6 degrees
        // either way, or there are zero steps to divide by.
        int steps = (int)MathF.Abs(degrees / 6);
        for (int i = 0; i <= steps; i++)
        {
            float a = (90 + degrees * i / steps) * MathF.PI / 180;
            yield return Centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    IEnumerable<Vector2> Straight(Vector2 delta, int steps = 12)
    {
        for (int i = 0; i <= steps; i++) yield return Grip + delta * i / steps;
    }

    bool FailSoundPlayed => run.W.Audio.Events.Any(e => e.Clip.StartsWith("fail_", StringComparison.Ordinal));

    [Fact]
    public void Dragging_round_the_rim_clockwise_turns_the_knob_clockwise_and_letting_go_wins()
    {
        var angles = Press(Rim(-160));
        Assert.True(angles[^1] < -20, $"the knob ended the stroke at {angles[^1]} degrees");
        Assert.All(angles, a => Assert.True(a <= 0, $"the knob went anticlockwise to {a} degrees"));

        Release();
        Assert.True(level.isWin);
        Assert.Equal(GameController.State.Winning, run.Game.currentState);
        Assert.Equal(angles[^1], Angle);
    }

    [Fact]
    public void Dragging_a_quarter_turn_anticlockwise_turns_it_back_and_it_springs_home_on_release()
    {
        var angles = Press(Rim(80));
        Assert.True(angles[^1] > 20, $"the knob ended the stroke at {angles[^1]} degrees");

        Release();
        Assert.False(level.isWin);
        Assert.Equal(0, Angle);
        Assert.True(FailSoundPlayed);
        Assert.Equal(GameController.State.Play, run.Game.currentState);

        // The failed turn must leave the level playable, so a clockwise stroke still wins.
        Press(Rim(-90));
        Release();
        Assert.True(level.isWin);
    }

    [Theory]
    [InlineData("to the right, over the top", 150, -40, true)]
    [InlineData("to the left, over the top", -150, -40, false)]
    [InlineData("straight up, reading the question too literally", 0, 120, false)]
    public void A_straight_pull_on_the_pointer_wins_only_when_it_sets_off_clockwise(string how, float dx, float dy, bool wins)
    {
        // Seen from the centre, (150, -40) takes the finger from 90 degrees to about 11,
        // clockwise; (0, 120) stays at 90 and turns nothing.
        Press(Straight(new Vector2(dx, dy)));
        Release();
        Assert.True(wins == level.isWin, how);
        Assert.Equal(wins, !FailSoundPlayed);
        Assert.Equal(wins ? GameController.State.Winning : GameController.State.Play, run.Game.currentState);
        if (!wins) Assert.Equal(0, Angle);
    }

    [Fact]
    public void After_the_win_the_knob_no_longer_turns()
    {
        Press(Straight(new Vector2(150, -40)));
        Release();
        Assert.True(level.isWin);
        float won = Angle;
        Press(Straight(new Vector2(150, -40)));
        Release();
        Assert.Equal(won, Angle);
    }
}
