/*
 * Plays made-up mouse frames through a TwoFingerEmulator and checks the touches that come out, so
 * that drags, pinches and scrolling can be tested without a window or a mouse. Every test goes
 * through Frame, which hands the mouse state to the emulator, lets it drive the PointerSource, and
 * reads the result back from the InputState. The three objects keep their state from one frame to
 * the next, so the order of the Frame calls in a test is the gesture itself. xUnit builds a new
 * instance for each test, so no finger or wheel remainder carries over between tests.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class TwoFingerEmulatorTests
{
    readonly TwoFingerEmulator emulator = new();
    readonly PointerSource fingers = new();
    readonly InputState input = new();

    /// <summary>Feeds one frame of mouse and returns the touches it made, by finger id.</summary>
    Dictionary<int, Touch> Frame(float x, float y, bool left = false, bool right = false, bool ctrl = false, bool shift = false, float wheel = 0)
    {
        // The order matters: the input opens its frame first, the emulator then moves the fingers,
        // and only after that are they written to the input that is read below.
        input.BeginFrame();
        emulator.Update(new MouseFrame(new Vector2(x, y), left, right, ctrl, shift, wheel), fingers);
        fingers.WriteTo(input);
        // ToDictionary throws on a repeated key, so two touches with one finger id in a frame fail
        // the test here.
        return input.Touches.ToDictionary(t => t.FingerId);
    }

    [Fact]
    public void The_left_button_is_finger_zero_alone()
    {
        var press = Frame(100, 200, left: true);
        Assert.Equal(TouchPhase.Began, Assert.Single(press).Value.Phase);
        Assert.True(input.PointerPressedThisFrame);
        var drag = Frame(140, 180, left: true);
        Assert.Equal(new Vector2(140, 180), drag[0].Position);
        // The delta is measured from the previous frame: 140 - 100 = 40 and 180 - 200 = -20.
        Assert.Equal(new Vector2(40, -20), drag[0].DeltaPosition);
        var release = Frame(140, 180);
        Assert.Equal(TouchPhase.Ended, Assert.Single(release).Value.Phase);
        // An ended touch is reported for one frame only; after it the pointer position still
        // follows the bare mouse.
        Assert.Empty(Frame(150, 150));
        Assert.Equal(new Vector2(150, 150), input.PointerPosition);
    }

    [Theory]
    [InlineData(true, false)]   // Ctrl + left drag
    [InlineData(false, true)]   // right drag
    public void A_second_finger_mirrors_the_mouse_about_the_press_point(bool ctrlWithLeft, bool right)
    {
        bool left = ctrlWithLeft;
        Frame(100, 100, left: left, right: right, ctrl: ctrlWithLeft);
        var close = Frame(103, 100, left: left, right: right, ctrl: ctrlWithLeft);
        Assert.False(close.ContainsKey(1));     // too close to the press point to be two fingers yet
        var spread = Frame(130, 90, left: left, right: right, ctrl: ctrlWithLeft);
        Assert.Equal(new Vector2(130, 90), spread[0].Position);
        Assert.Equal(TouchPhase.Began, spread[1].Phase);
        // Mirrored about the press point (100, 100): 2 * 100 - 130 = 70 and 2 * 100 - 90 = 110.
        Assert.Equal(new Vector2(70, 110), spread[1].Position);
        var back = Frame(101, 100, left: left, right: right, ctrl: ctrlWithLeft);
        Assert.Equal(new Vector2(99, 100), back[1].Position);    // once down it stays down, even close in
        var released = Frame(101, 100);
        Assert.Equal(TouchPhase.Ended, released[0].Phase);
        Assert.Equal(TouchPhase.Ended, released[1].Phase);
    }

    [Fact]
    public void Letting_go_of_ctrl_lifts_the_second_finger_and_the_first_keeps_dragging()
    {
        Frame(100, 100, left: true, ctrl: true);
        Frame(150, 100, left: true, ctrl: true);
        var lifted = Frame(160, 100, left: true);
        Assert.Equal(TouchPhase.Ended, lifted[1].Phase);
        // The second finger ends where it last was, the mirror of 150 about 100, and not at 40,
        // the mirror of this frame's 160.
        Assert.Equal(new Vector2(50, 100), lifted[1].Position);
        Assert.Equal(TouchPhase.Moved, lifted[0].Phase);
        Assert.Equal(new Vector2(160, 100), lifted[0].Position);
    }

    // Apart from 40 % of the reach to all of it, or together from all of it to 40 %.
    [Theory]
    [InlineData(1f, false, true, 60f, 150f)]     // Ctrl + wheel up: apart
    [InlineData(-1f, true, false, 150f, 60f)]    // Shift + wheel down: together
    public void A_modified_wheel_notch_plays_a_short_pinch_around_the_cursor(float wheel, bool shift, bool ctrl, float startRadius, float finalRadius)
    {
        var phases = new List<(TouchPhase, TouchPhase)>();
        // The notch starts the gesture in its own frame. With a start radius of 60 the fingers
        // land at x = 240 and x = 360, level with the cursor.
        var first = Frame(300, 400, ctrl: ctrl, shift: shift, wheel: wheel);
        Assert.Equal(0, emulator.ScrollDelta);
        Assert.Equal(new Vector2(300 - startRadius, 400), first[0].Position);
        Assert.Equal(new Vector2(300 + startRadius, 400), first[1].Position);
        phases.Add((first[0].Phase, first[1].Phase));
        Dictionary<int, Touch> last = first;
        // One frame more than PinchFrames: the moves take PinchFrames frames and the lift takes
        // the last. The modifier is already released and the mouse elsewhere, and neither may
        // disturb the gesture.
        for (int i = 0; i < TwoFingerEmulator.PinchFrames + 1; i++)
        {
            last = Frame(320, 380);     // the gesture stays where it started
            phases.Add((last[0].Phase, last[1].Phase));
        }
        var expected = new List<(TouchPhase, TouchPhase)> { (TouchPhase.Began, TouchPhase.Began) };
        for (int i = 0; i < TwoFingerEmulator.PinchFrames; i++) expected.Add((TouchPhase.Moved, TouchPhase.Moved));
        expected.Add((TouchPhase.Ended, TouchPhase.Ended));
        Assert.Equal(expected, phases);
        // Compared to three decimals, since the radius is worked out in floating point.
        Assert.Equal(300 - finalRadius, last[0].Position.X, 3);
        Assert.Equal(300 + finalRadius, last[1].Position.X, 3);
        Assert.Equal(400, last[1].Position.Y);
        Assert.Empty(Frame(320, 380));
    }

    // A thing 80 px wide under the cursor: both fingers stay on it, whichever way the wheel turns.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_pinch_fingers_stay_within_the_reach_of_the_thing_under_the_cursor(float wheel)
    {
        var asked = new List<Vector2>();
        emulator.PinchReach = p => { asked.Add(p); return 40f; };
        var all = new List<Touch>(Frame(300, 400, ctrl: true, wheel: wheel).Values);
        for (int i = 0; i < TwoFingerEmulator.PinchFrames + 1; i++) all.AddRange(Frame(300, 400).Values);
        // The reach is asked for once per gesture, at the point where the wheel turned, and not
        // again as the fingers move.
        Assert.Equal(new[] { new Vector2(300, 400) }, asked);
        Assert.All(all, t => Assert.InRange(t.Position.X, 260f, 340f));
        // A left finger at 40 % of the reach would be at 300 - 16 = 284, so only one further out,
        // towards 260, gets below 280.
        Assert.Contains(all, t => t.Position.X < 280);     // and they still move
    }

    [Fact]
    public void A_plain_wheel_scrolls_and_makes_no_fingers()
    {
        Assert.Empty(Frame(300, 400, wheel: -2f));
        Assert.Equal(-2f, emulator.ScrollDelta);
        // The scroll amount lasts one frame; a frame without wheel movement puts it back to zero.
        Assert.Empty(Frame(300, 400));
        Assert.Equal(0, emulator.ScrollDelta);
    }

    [Fact]
    public void Notches_spun_quickly_play_one_gesture_after_another()
    {
        Frame(300, 400, ctrl: true, wheel: 2f);
        int gestures = 1;
        // The loop must outlast both gestures. After the first frame they need at least 2 *
        // PinchFrames + 3 more, so a larger PinchFrames may call for more than 40 here.
        for (int i = 0; i < 40; i++)
        {
            var touches = Frame(300, 400);
            if (touches.TryGetValue(0, out var t) && t.Phase == TouchPhase.Began) gestures++;
        }
        Assert.Equal(2, gestures);
        Assert.False(emulator.Pinching);
    }

    [Fact]
    public void Touchpad_fractions_add_up_to_a_notch()
    {
        // Half a notch starts nothing but is remembered: 0.5 + 0.5 reaches 1 in the next frame and
        // the pinch begins.
        Assert.Empty(Frame(300, 400, shift: true, wheel: 0.5f));
        var touches = Frame(300, 400, shift: true, wheel: 0.5f);
        Assert.Equal(TouchPhase.Began, touches[1].Phase);
    }

    [Fact]
    public void Wheel_notches_while_a_button_is_held_are_dropped()
    {
        Frame(100, 100, left: true);
        Frame(100, 100, left: true, ctrl: true, wheel: 1f);
        Frame(100, 100);                                 // release
        // Several frames are watched, because a notch that had been queued instead of dropped
        // would start its pinch only after the release.
        for (int i = 0; i < 5; i++) Assert.Empty(Frame(100, 100));
    }
}
