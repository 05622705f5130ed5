/*
 * Drives an InputManager with a scripted finger, one frame per call, and checks which events it
 * raises and what it finds under the pointer. The constructor hooks a listener to each mouse and
 * swipe event, and these append words to one shared list, so a test can compare both the choice
 * and the order of events. xunit builds a new instance for each test case, so the stage and list
 * start fresh every time. The last tests use the same stage for world position, object picking and
 * the user interface check.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// InputStage sets the static SwipeT.instance, so these tests must not run in parallel with others
/// that use it; xunit runs the tests of one collection one after another.
/// </summary>
[Collection("game")]
public sealed class InputComponentTests : IDisposable
{
    readonly InputStage s = new();
    readonly InputManager input;
    readonly List<string> events = new();

    static readonly Vector2 Start = new(300, 600);

    public InputComponentTests()
    {
        var obj = new SceneObject("Input");
        input = obj.AddComponent<InputManager>();
        s.World.Add(obj);
        input.OnMouseDown.AddListener(() => events.Add("down"));
        // OnMouseEnter is recorded as "held" because it is raised in each frame the finger stays
        // down after the press frame.
        input.OnMouseEnter.AddListener(() => events.Add("held"));
        input.OnMouseUp.AddListener(() => events.Add("up"));
        input.OnSwipeLeft.AddListener(() => events.Add("left"));
        input.OnSwipeRight.AddListener(() => events.Add("right"));
        input.OnSwipeUp.AddListener(() => events.Add("swipe-up"));
        input.OnSwipeDown.AddListener(() => events.Add("swipe-down"));
        s.Step();
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Drops the press, hold and release words so that swipe tests don't depend on how many frames
    /// the finger was held.
    /// </summary>
    string Swipes => string.Join(" ", events.Where(e => e is not ("down" or "held" or "up")));

    [Fact]
    public void Press_hold_and_release_raise_their_events_in_their_own_frames()
    {
        s.Press(Start);
        Assert.Equal("down", string.Join(" ", events));
        s.MoveTo(Start);
        s.MoveTo(Start);
        s.Release(Start);
        // The extra frame with no finger down shows that nothing more is raised after "up".
        s.Step();
        Assert.Equal("down held held up", string.Join(" ", events));
    }

    /// <summary>
    /// The expected text also fixes the order: the horizontal swipe comes before the vertical one,
    /// so (-25, 40) must give "left swipe-up".
    /// </summary>
    [Theory]
    [InlineData(11, 0, "right")]
    [InlineData(-11, 0, "left")]
    [InlineData(0, 11, "swipe-up")]          // screen y grows upwards
    [InlineData(0, -11, "swipe-down")]
    [InlineData(10, -10, "")]                // 10 pixels a frame is not a swipe
    [InlineData(11, -11, "right swipe-down")] // a diagonal flick raises both in one frame
    [InlineData(-25, 40, "left swipe-up")]
    public void A_move_of_more_than_ten_pixels_between_frames_is_a_swipe(float dx, float dy, string expected)
    {
        s.Press(Start);
        s.MoveTo(Start + new Vector2(dx, dy));     // the first held frame compares with the press point
        Assert.Equal(expected, Swipes);
    }

    [Fact]
    public void Each_fast_frame_raises_the_swipe_again_and_a_slow_one_in_between_does_not()
    {
        s.Press(Start);
        s.MoveTo(Start + new Vector2(11, 0));
        s.MoveTo(Start + new Vector2(21, 0));      // 10 since the last frame
        // 32 - 21 = 11 pixels, over the limit again, hence the second "right".
        s.MoveTo(Start + new Vector2(32, 0));
        Assert.Equal("right right", Swipes);
    }

    [Theory]
    [InlineData(17, "right")]   // the move lands 18 frames (0.3 s) after the press: still in time
    [InlineData(18, "")]        // 19 frames: too late, however fast
    public void Swipes_count_only_within_the_time_threshold_of_the_press(int stillFrames, string expected)
    {
        s.Press(Start);
        for (int i = 0; i < stillFrames; i++) s.MoveTo(Start);
        s.MoveTo(Start + new Vector2(200, 0));
        Assert.Equal(expected, Swipes);
    }

    [Fact]
    public void A_new_press_opens_the_time_window_again()
    {
        s.Press(Start);
        // 30 held frames are 0.5 s, past the 0.3 s window, so the 50 pixel move that follows
        // raises nothing.
        for (int i = 0; i < 30; i++) s.MoveTo(Start);
        s.MoveTo(Start + new Vector2(50, 0));
        s.Release(Start + new Vector2(50, 0));
        Assert.Equal("", Swipes);

        // The finger lands 50 pixels left of where it was released, yet no "left" is expected: a
        // press starts a new comparison point.
        s.Press(Start);
        s.MoveTo(Start + new Vector2(50, 0));
        Assert.Equal("right", Swipes);
    }

    [Fact]
    public void The_pointer_in_the_world_always_has_depth_80()
    {
        s.Press(new Vector2(123, 456));
        Assert.Equal(new Vector3(123, 456, InputManager.PickDepth), input.MousePosToWorld());
        Assert.Equal(80f, InputManager.PickDepth);
    }

    sealed class Picked : Component { }

    [Fact]
    public void Touch_objects_are_picked_where_the_finger_went_down_or_where_it_is_now()
    {
        var near = s.AddBox("Near", new Vector2(200, 300));
        near.AddComponent<BoxCollider2D>();
        var nearPick = near.AddComponent<Picked>();
        var far = s.AddBox("Far", new Vector2(500, 900));
        far.AddComponent<BoxCollider2D>();
        var farPick = far.AddComponent<Picked>();
        var plain = s.AddBox("Plain", new Vector2(500, 300));
        plain.AddComponent<BoxCollider2D>();                 // a collider without the component asked for
        s.Step();

        // Boxes are 100 by 100, so the press falls in Near and the move ends in Far; the runtime
        // flag selects between those two points.
        s.Press(new Vector2(200, 300));
        s.MoveTo(new Vector2(500, 900));
        Assert.Same(nearPick, input.GetTouchObject<Picked>(runtime: false));
        Assert.Same(farPick, input.GetTouchObject<Picked>(runtime: true));
        Assert.Null(input.GetTouchObject<Picked>(new Vector3(500, 300, 80)));
        // This point lies outside all three boxes.
        Assert.Null(input.GetTouchObject<Picked>(new Vector3(650, 50, 0)));
    }

    [Fact]
    public void The_pointer_is_over_the_user_interface_only_above_a_raycast_target()
    {
        s.AddBox("Panel", new Vector2(360, 640), new Vector2(200, 200));
        var quiet = s.AddBox("Quiet", new Vector2(100, 100), new Vector2(100, 100));
        quiet.GetComponent<Image>()!.raycastTarget = false;
        s.Step();

        s.Press(new Vector2(360, 640));
        Assert.True(InputUtil.CheckTouchUI(s.World));
        s.Release(new Vector2(360, 640));
        // Quiet's box lies under this point, so only its raycastTarget being off can make the
        // check false.
        s.W.Input.Pointer.SetFinger(0, false, new Vector2(100, 100));   // hovering, no finger down
        s.Step();
        Assert.False(InputUtil.CheckTouchUI(s.World));
    }
}
