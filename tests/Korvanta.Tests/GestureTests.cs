/*
 * Checks two stroke trackers by feeding an input stage presses, moves and releases at exact
 * positions. SwipeT keeps its results in static flags that last one frame, and a long enough
 * stroke also hides its listed objects and tells the level. DirectionClockWise is fed by drag
 * events and keeps its flags on the instance, where they stay set. xUnit creates the class anew
 * for each test, so every test has its own stage, disposed afterwards. The helpers add a tracker
 * or a wall and step a frame before the stroke begins.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class GestureTests : IDisposable
{
    readonly InputStage s = new();

    public void Dispose() => s.Dispose();

    static readonly Vector2 Start = new(300, 600);

    SwipeT AddSwipe()
    {
        var swipe = s.Level.SceneObject.AddComponent<SwipeT>();
        s.Step();
        return swipe;
    }

    /// <summary>A listed swipe-through object: no raycast graphic, just a collider over its rectangle.</summary>
    SceneObject AddWall(SwipeT swipe, string name, Vector2 center, Vector2 size)
    {
        var wall = s.AddBox(name, center, size);
        wall.GetComponent<Image>()!.raycastTarget = false;
        swipe.objColliders.Add(wall.AddComponent<BoxCollider2D>());
        s.Step();
        return wall;
    }

    /// <summary>
    /// Joins the flags that are set in a fixed order, with an empty string for none. Comparing the
    /// whole text also proves that the other flags are off: "right" would fail if tap were still
    /// set after the move.
    /// </summary>
    static string Flags() => string.Join(" ", new[]
    {
        SwipeT.Tap ? "tap" : null, SwipeT.SwipeLeft ? "left" : null, SwipeT.SwipeRight ? "right" : null,
        SwipeT.SwipeUp ? "up" : null, SwipeT.SwipeDown ? "down" : null,
    }.Where(f => f is not null));

    // ---------------- SwipeT ----------------

    [Theory]
    [InlineData(100, 0, "")]          // exactly the distance: not a swipe
    [InlineData(101, 0, "right")]
    [InlineData(-101, 0, "left")]
    [InlineData(0, 101, "up")]
    [InlineData(0, -101, "down")]
    [InlineData(60, 80, "")]          // 100 again, on a slant
    [InlineData(61, 80, "up")]
    [InlineData(80, 80, "up")]        // a tie between the axes counts as vertical
    [InlineData(-80, -80, "down")]
    [InlineData(90, -60, "right")]
    public void A_stroke_longer_than_the_distance_is_a_swipe_in_its_main_direction(float dx, float dy, string expected)
    {
        // The distance is the straight line from the press and must exceed 100: (60, 80) gives
        // exactly 100 and is no swipe, (61, 80) gives about 100.6 and is one. The longer axis then
        // picks the direction, so (90, -60), about 108 long, is right and not down.
        AddSwipe();
        s.Press(Start);
        Assert.Equal("tap", Flags());
        s.MoveTo(Start + new Vector2(dx, dy));
        Assert.Equal(expected, Flags());
    }

    [Fact]
    public void The_results_last_one_frame_and_the_rest_of_the_stroke_is_measured_from_the_screen_origin()
    {
        AddSwipe();
        s.Press(new Vector2(20, 20));
        // This is 110 from the press, so a swipe is reported and the starting point is given up.
        // From here on positions are measured from (0, 0): (60, 60) is too near, while (40, 120)
        // is far enough and mainly vertical.
        s.MoveTo(new Vector2(130, 20));
        Assert.Equal("right", Flags());
        s.MoveTo(new Vector2(60, 60));        // 85 from the origin
        Assert.Equal("", Flags());
        s.MoveTo(new Vector2(40, 120));       // 126 from the origin, though it came back towards the press
        Assert.Equal("up", Flags());
        s.Release(new Vector2(40, 120));
        s.Step();
        Assert.Equal("", Flags());
    }

    [Fact]
    public void A_finger_resting_on_a_listed_object_does_not_swipe_through_it_until_it_has_travelled()
    {
        var swipe = AddSwipe();
        // The wall covers x 260 to 340 and y 340 to 940, so the whole stroke stays on it and
        // contact alone is never what is missing. The rock lies far from the stroke and can go
        // only by being in the same list.
        var wall = AddWall(swipe, "Wall", new Vector2(300, 640), new Vector2(80, 600));
        var other = AddWall(swipe, "Rock", new Vector2(600, 200), new Vector2(80, 80));
        s.Press(new Vector2(300, 400));
        for (int i = 0; i < 10; i++) s.MoveTo(new Vector2(300, 400));
        s.MoveTo(new Vector2(300, 500));      // exactly 100: not yet
        Assert.True(wall.ActiveSelf);
        Assert.Equal(0, s.Level.updates);

        s.MoveTo(new Vector2(300, 501));
        Assert.False(wall.ActiveSelf);
        Assert.False(other.ActiveSelf);       // every listed object goes
        Assert.Equal(1, s.Level.updates);
        // The finger is still where the wall was, but the listed objects are already hidden, so
        // the level is not told a second time.
        s.MoveTo(new Vector2(300, 700));
        Assert.Equal(1, s.Level.updates);
    }

    [Fact]
    public void A_stroke_that_has_gone_far_enough_once_counts_on_any_listed_object_it_crosses_later()
    {
        var swipe = AddSwipe();
        var wall = AddWall(swipe, "Wall", new Vector2(500, 640), new Vector2(40, 400));
        s.Press(new Vector2(300, 300));
        s.MoveTo(new Vector2(300, 420));      // a swipe up, away from the wall
        // The wall begins at x 480, so the last of these moves, at 460, stops 20 short of it. The
        // next move is only 40 long, yet it hides the wall because the stroke qualified earlier
        // with its 120 upwards.
        for (int x = 320; x <= 460; x += 20) s.MoveTo(new Vector2(x, 640));
        Assert.True(wall.ActiveSelf);
        s.MoveTo(new Vector2(500, 640));
        Assert.False(wall.ActiveSelf);
        Assert.Equal(1, s.Level.updates);
    }

    [Fact]
    public void Two_listed_objects_under_the_finger_tell_the_level_once_each()
    {
        var swipe = AddSwipe();
        AddWall(swipe, "Left", new Vector2(400, 600), new Vector2(200, 200));
        AddWall(swipe, "Right", new Vector2(440, 600), new Vector2(200, 200));
        s.Press(new Vector2(200, 600));
        // The boxes span x 300 to 500 and 340 to 540, so 420 lies in both, 220 from the press. The
        // level counts one update per object under the finger, not one per stroke.
        s.MoveTo(new Vector2(420, 600));
        Assert.Equal(2, s.Level.updates);
    }

    [Fact]
    public void A_stroke_abandoned_by_a_drag_handler_sees_no_swipe_until_the_next_press()
    {
        var swipe = AddSwipe();
        var wall = AddWall(swipe, "Wall", new Vector2(500, 600), new Vector2(40, 400));
        s.Press(new Vector2(200, 600));
        s.MoveTo(new Vector2(250, 600));
        // Clearing the flag in mid-stroke stands for a drag handler taking over. The finger ends
        // 300 from the press and on the wall, which would otherwise be a swipe; the same stroke
        // after a new press is one, as the press arms the tracker again.
        swipe.isDraging = false;
        s.MoveTo(new Vector2(500, 600));
        Assert.Equal("", Flags());
        Assert.True(wall.ActiveSelf);
        s.Release(new Vector2(500, 600));

        s.Press(new Vector2(200, 600));
        s.MoveTo(new Vector2(500, 600));
        Assert.Equal("right", Flags());
        Assert.False(wall.ActiveSelf);
    }

    [Fact]
    public void The_tracker_made_last_is_the_instance()
    {
        var first = AddSwipe();
        Assert.Same(first, SwipeT.instance);
        var other = new SceneObject("NextLevel");
        var second = other.AddComponent<SwipeT>();
        s.World.Add(other);
        Assert.Same(second, SwipeT.instance);
        s.World.Destroy(other);             // a gone tracker is no instance to cancel strokes on
        s.Step();
        // The first tracker is still alive, but the instance does not fall back to it: losing the
        // latest one leaves null, which callers have to expect.
        Assert.Null(SwipeT.instance);
    }

    // ---------------- DirectionClockWise ----------------

    DirectionClockWise AddDial()
    {
        // The dial fills the 720 by 1280 area so that a stroke anywhere drags it, and as first
        // sibling it lies behind the other boxes. CheckDirection runs only through the drag event
        // wired here.
        var dial = s.AddBox("Dial", new Vector2(360, 640), new Vector2(720, 1280));
        dial.Transform.SetAsFirstSibling();
        var direction = dial.AddComponent<DirectionClockWise>();
        dial.AddComponent<PointerEvents>().onDrag.AddListener(direction.CheckDirection);
        s.Step();
        return direction;
    }

    static string Recorded(DirectionClockWise d) => string.Join(" ", new[]
    {
        d.SwipeLeft ? "left" : null, d.SwipeRight ? "right" : null, d.SwipeUp ? "up" : null, d.SwipeDown ? "down" : null,
    }.Where(f => f is not null));

    [Theory]
    [InlineData(150, 20, "right")]
    [InlineData(-150, 20, "left")]
    [InlineData(20, 150, "up")]
    [InlineData(-20, -150, "down")]
    [InlineData(150, 150, "")]            // a tie records nothing
    [InlineData(-150, 150, "")]
    public void A_stroke_records_its_main_direction_with_no_threshold(float dx, float dy, string expected)
    {
        var dial = AddDial();
        s.Press(Start);
        // Five equal steps keep the proportion of the axes: (150, 20) moves by (30, 4) each time.
        // Each step has the same main direction as the whole stroke, and a diagonal stays a tie
        // throughout.
        for (int i = 1; i <= 5; i++) s.MoveTo(Start + new Vector2(dx, dy) * i / 5);
        s.Release(Start + new Vector2(dx, dy));
        Assert.Equal(expected, Recorded(dial));
    }

    [Fact]
    public void Recorded_directions_stay_set_so_a_circle_leaves_all_four()
    {
        var dial = AddDial();
        s.Press(Start);
        Assert.True(dial.Tap);
        // The points lie in turn to the right of the press, above, left and below it. Recorded
        // lists the flags in its own fixed order, so the text does not show the order in which
        // they were set.
        foreach (var p in new[] { new Vector2(400, 600), new Vector2(420, 610), new Vector2(300, 700), new Vector2(310, 720),
                                  new Vector2(200, 600), new Vector2(190, 610), new Vector2(300, 450), new Vector2(305, 440) })
            s.MoveTo(p);
        Assert.Equal("left right up down", Recorded(dial));
        s.Release(new Vector2(305, 440));

        // A new stroke to the right does not clear the other three directions, nor does the
        // release before it; code that reads them has to reset them itself to start over.
        s.Driver.Swipe(Start, Start + new Vector2(150, 0));
        Assert.Equal("left right up down", Recorded(dial));
        Assert.True(dial.Tap);
    }
}
