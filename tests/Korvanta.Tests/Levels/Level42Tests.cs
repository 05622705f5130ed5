/*
 * Pinches the blowfish of level 42 with two simulated fingers and checks its scale, sound and
 * ending after an exact number of frames. Press puts both fingers down and stores their positions,
 * Pinch moves them on from there, and Lift raises them where they stopped, so Press has to come
 * first. Expected scales follow from the starting scale of 1 and the step of 0.07 a frame. A few
 * tests set the level's scale or flags directly before pressing, to reach a bound or a mode
 * without a long gesture.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>
/// The blowfish of level 42 and the level's own pinch, frame by frame through the real fingers: it
/// pinches only while the fish is pressed, 0.07 a frame in which both fingers moved, losing on the
/// sixth squeezing frame and winning on the fourth spreading one.
/// </summary>
[Collection("game")]
public sealed class Level42Tests : IDisposable
{
    readonly GameRun run = LevelCases.StartIn(42);
    readonly Level_42 level;
    readonly LevelPointer pointer;
    /// <summary>
    /// Where the two fingers are now; Press sets them, Pinch moves them and Lift reuses them.
    /// </summary>
    Vector2 left, right;

    public Level42Tests()
    {
        pointer = new LevelPointer(run);
        run.Driver.Wait(1);
        level = (Level_42)run.Game.currentLevel!;
    }

    public void Dispose() => run.Dispose();

    float Scale => level.parentObject.Transform.LocalScale.X;
    Vector2 Fish => AutomationDriver.CenterOf(level.parentObject);

    /// <summary>Two fingers down either side of a point, 120 units apart.</summary>
    void Press(Vector2 at)
    {
        left = at - new Vector2(60, 0);
        right = at + new Vector2(60, 0);
        // The first finger goes in without a step, so both changes fall in the one frame that the
        // second call runs. Stepping on both calls would give frames in which a single finger
        // moved.
        pointer.Finger(0, true, left, step: false);
        pointer.Finger(1, true, right);
    }

    /// <summary>Frames in which both fingers move apart (step above 0) or together by step units each.</summary>
    void Pinch(int frames, float step)
    {
        // The gap changes by twice the step each frame: from 120 units, nine frames at -4 leave
        // 48, so the fingers never cross in the squeezing rows.
        for (int i = 0; i < frames; i++)
        {
            left.X -= step;
            right.X += step;
            pointer.Finger(0, true, left, step: false);
            pointer.Finger(1, true, right);
        }
    }

    void Lift()
    {
        pointer.Finger(0, false, left, step: false);
        pointer.Finger(1, false, right);
    }

    /// <summary>
    /// The scales are 1 - 5 × 0.07 = 0.65, 1 - 6 × 0.07 = 0.58, 1 + 3 × 0.07 = 1.21 and 1 + 4 ×
    /// 0.07 = 1.28.
    /// </summary>
    [Theory]
    [InlineData(5, -4f, 0.65f, "Play")]
    [InlineData(6, -4f, 0.58f, "Losing")]
    [InlineData(3, 4f, 1.21f, "Play")]
    [InlineData(4, 4f, 1.28f, "Winning")]
    public void Each_pinching_frame_steps_the_scale_by_0_07_and_it_decides_on_the_sixth_squeeze_or_the_fourth_spread(
        int frames, float step, float scale, string state)
    {
        Press(Fish);
        Pinch(frames, step);
        Assert.Equal(scale, Scale, 1e-4f);
        Assert.Equal(state, run.Host.GameState);

        Pinch(3, step);                              // once decided, the pinch is over
        // Rows still in play are left out, because their extra frames go on changing the scale.
        if (state != "Play") Assert.Equal(scale, Scale, 1e-4f);
    }

    /// <summary>
    /// A full step would overshoot in both rows: 0.53 - 0.07 = 0.46 is held at 0.5, and 5.96 + 0.07
    /// = 6.03 is held at 6.
    /// </summary>
    [Theory]
    [InlineData(0.53f, -4f, 0.5f)]
    [InlineData(5.96f, 4f, 6f)]
    public void A_step_stops_at_the_bounds(float from, float step, float to)
    {
        level.parentObject.Transform.LocalScale = new Vector3(from, from, 1);
        Press(Fish);
        Pinch(1, step);
        Assert.Equal(to, Scale, 1e-5f);
    }

    [Fact]
    public void Two_fingers_away_from_the_fish_do_nothing_and_neither_does_one_finger_on_it()
    {
        // The fingers land 260 units off the fish and make both gestures for more frames than an
        // ending needs on the fish.
        Press(new Vector2(Fish.X, Fish.Y + 260));
        Pinch(8, 6f);
        Pinch(8, -6f);
        Lift();
        Assert.Equal(1f, Scale);

        var from = Fish;
        pointer.Finger(0, true, from);
        // A lone finger travels 120 units in ten frames, so movement on the fish without a second
        // finger is covered too.
        for (int i = 1; i <= 10; i++) pointer.Finger(0, true, from + new Vector2(12 * i, 0));
        pointer.Release();
        Assert.Equal(1f, Scale);
        Assert.Equal("Play", run.Host.GameState);
    }

    [Fact]
    public void A_frame_in_which_one_finger_stands_still_changes_nothing()
    {
        Press(Fish);
        for (int i = 0; i < 6; i++)
        {
            // The right finger alone widens the gap by 30 units in all, and the left is sent again
            // at its old place; a change of distance is therefore not enough to scale.
            right.X += 5;
            pointer.Finger(0, true, left, step: false);
            pointer.Finger(1, true, right);
        }
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void Without_spreading_allowed_the_fish_can_only_shrink()
    {
        level.isZoomOut = false;
        Press(Fish);
        Pinch(6, 4f);
        Assert.Equal(1f, Scale);
        // The squeeze follows in the same press, so the ignored spread has not used the pinch up:
        // 1 - 2 × 0.07 = 0.86.
        Pinch(2, -4f);
        Assert.Equal(0.86f, Scale, 1e-4f);
    }

    [Fact]
    public void With_the_pivot_at_the_origin_the_fish_scales_in_place()
    {
        Assert.Equal(Vector2.Zero, level.midPoint);
        level.parentObject.GetComponent<CharacterAnimator>()!.Stop();    // its trembling moves it about
        var fish = level.parentObject.Transform.Position;
        var root = level.Transform.Position;
        Press(Fish);
        // The scale goes up to 1.14 and down to 0.86, which stays short of both endings, so the
        // pinch is live throughout and the positions can be compared exactly.
        Pinch(2, 4f);
        Pinch(4, -4f);
        Assert.Equal(fish, level.parentObject.Transform.Position);
        Assert.Equal(root, level.Transform.Position);
    }

    int Deflates => run.W.Audio.Events.Count(e => e.Clip == "deflate");

    [Fact]
    public void The_shrinking_sound_plays_once_a_press()
    {
        Press(Fish);
        Pinch(3, -4f);
        Assert.Equal(1, Deflates);
        Lift();
        Press(Fish);
        Pinch(1, -4f);
        Assert.Equal(2, Deflates);
        // The scale carries over between presses: three squeezing frames and one more give 1 - 4 ×
        // 0.07 = 0.72.
        Assert.Equal(0.72f, Scale, 1e-4f);
    }
}
