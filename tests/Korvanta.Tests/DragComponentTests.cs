/*
 * Checks three drag components, DragAndDropT, DragObj and Effect_TrueFall, by sending finger
 * strokes through an InputStage and reading the scene afterwards. Helper methods load or build a
 * small level, bind the component's handlers to a PointerEvents, and step a frame so that the
 * components start before the first press. The tests then press, move and release, and look at
 * positions, scales, the level's update count and the fail sounds. Slides and timed effects need
 * further frames, so many checks follow a Step whose count matters; 15 steps make 0.25 s.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

[Collection("game")]
public sealed class DragComponentTests : IDisposable
{
    readonly InputStage s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Start position of the dragged object, and the point from which most strokes begin. The scene
    /// file's Box must lie here too, or the presses would miss it.
    /// </summary>
    static readonly Vector2 Home = new(200, 400);

    /// <summary>Presses on the point, moves there and beyond in steps, lets go at the end.</summary>
    void DragTo(Vector2 from, Vector2 to) => s.Driver.Swipe(from, to);

    // ---------------- DragAndDropT ----------------

    /// <summary>The scene-file level: Box at (200, 400), Target at (500, 400), offset 100, rotationZ 30, isPosVZero.</summary>
    (SceneObject Box, RecordingLevel Level) DropLevel()
    {
        var root = s.LoadFixture("DropOnTarget.json");
        root.Transform.Find("Target")!.LocalPosition += new Vector3(0, 0, 50);   // a drop point's depth is ignored
        return (root.Transform.Find("Box")!.SceneObject, root.GetComponent<RecordingLevel>()!);
    }

    [Theory]
    [InlineData(400, 400, true)]    // exactly offset away: a hit
    [InlineData(500, 300, true)]
    [InlineData(399, 400, false)]   // 101 away
    [InlineData(560, 481, false)]   // sqrt(60² + 81²) > 100
    [InlineData(560, 480, true)]    // sqrt(60² + 80²) = 100
    public void A_drop_onto_the_target_counts_within_offset_inclusive(float x, float y, bool hit)
    {
        var (box, level) = DropLevel();
        DragTo(Home, new Vector2(x, y));

        // The two outcomes exclude each other: a hit updates the level and disables the box's
        // PointerEvents, while a miss plays the fail sound and leaves them enabled for another
        // try.
        Assert.Equal(hit ? 1 : 0, level.updates);
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        Assert.Equal(!hit, box.GetComponent<PointerEvents>()!.Enabled);
        s.Step(20);
        // A hit leaves the box where it was let go, not snapped to the target: a drop at (400,
        // 400) rests there although the target is at (500, 400).
        var rest = hit ? new Vector3(x, y, 0) : new Vector3(Home, 0);
        Assert.Equal(rest, box.Transform.LocalPosition);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    [Fact]
    public void A_counted_drop_hides_the_hint_before_telling_the_level_and_the_object_takes_no_more_drags()
    {
        var (box, level) = DropLevel();
        // The hint is shown first so that the drop has something to hide. The level's record then
        // holds one entry, false, which proves the hint was gone when the update came.
        level.hint!.SetActive(true);
        DragTo(Home, new Vector2(500, 400));
        Assert.Equal(new[] { false }, level.hintShownAtUpdate);

        // This stroke starts on the box's new place. With its PointerEvents disabled nothing
        // reacts, so not even a fail sound is heard, although the stroke ends far from the target.
        DragTo(new Vector2(500, 400), new Vector2(100, 100));
        s.Step(20);
        Assert.Equal(1, level.updates);
        Assert.Equal(0, s.FailSounds);
        Assert.Equal(new Vector3(500, 400, 0), box.Transform.LocalPosition);
    }

    [Fact]
    public void While_dragged_the_object_is_lifted_flat_turned_and_under_the_finger()
    {
        var (box, _) = DropLevel();
        s.Press(Home);
        // Ten moves of 10 pixels bring the finger to (200, 500), where it is then held.
        for (int i = 1; i <= 10; i++) s.MoveTo(Home + new Vector2(0, 10 * i));
        for (int i = 0; i < 6; i++) s.MoveTo(Home + new Vector2(0, 100));   // held still: the lift settles

        Assert.Equal(new Vector3(1.3f, 1.3f, 0), box.Transform.LocalScale);
        Assert.Equal(30f, box.Transform.Rotation);
        Assert.Equal(new Vector3(200, 500, 0), box.Transform.LocalPosition);
        Assert.True(box.GetComponentInParent<DragAndDropT>()!.isDrag);

        s.Release(Home + new Vector2(0, 100));
        Assert.False(box.GetComponentInParent<DragAndDropT>()!.isDrag);
        // The rotation is back at once on release, whereas the scale needs the further frames
        // below to return to one.
        Assert.Equal(0f, box.Transform.Rotation);    // isPosVZero
        s.Step(10);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    /// <summary>A drag-and-drop built in code, for the endings the scene file does not bind.</summary>
    (SceneObject Box, DragAndDropT Drop) CodeLevel(bool notTarget, bool isPosVZero = false)
    {
        var box = s.AddBox("Box", Home);
        var target = s.AddBox("Target", new Vector2(500, 400), new Vector2(10, 10));
        // The target takes no raycasts, so it cannot receive presses meant for the box when the
        // two overlap.
        target.GetComponent<Image>()!.raycastTarget = false;
        var drop = s.Level.SceneObject.AddComponent<DragAndDropT>();
        drop.objDrag = box;
        drop.target = target.Transform;
        drop.offset = 100;
        drop.rotationZ = -20;
        drop.isPosVZero = isPosVZero;
        var events = box.AddComponent<PointerEvents>();
        events.onDrag.AddListener(drop.DragItem);
        events.onEndDrag.AddListener(notTarget ? drop.EndDragItemNotTarget : drop.EndDragItemWithTarget);
        // The fields and listeners are set before this step because the component takes its home
        // position and scales when it starts.
        s.Step();
        return (box, drop);
    }

    [Theory]
    [InlineData(400, 400, false)]   // exactly 200 from home: not enough
    [InlineData(401, 400, true)]
    [InlineData(320, 560, false)]   // 120, 160: 200 again
    [InlineData(200, 601, true)]
    [InlineData(500, 400, true)]    // on the target: this ending does not look at it
    public void The_not_target_ending_counts_a_drop_strictly_more_than_200_from_home(float x, float y, bool hit)
    {
        // The target's offset plays no part here: (400, 400) is exactly 100 from the target and
        // would be a hit for the other ending, yet it fails because it is exactly 200 from home.
        var (box, _) = CodeLevel(notTarget: true);
        DragTo(Home, new Vector2(x, y));
        Assert.Equal(hit ? 1 : 0, s.Level.updates);
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        s.Step(20);
        Assert.Equal(hit ? new Vector3(x, y, 0) : new Vector3(Home, 0), box.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, false, 400, -20)]   // target ending, hit: keeps the drag rotation
    [InlineData(false, false, 250, -20)]   // target ending, miss
    [InlineData(false, true, 400, 0)]      // isPosVZero turns it back
    [InlineData(false, true, 250, 0)]
    [InlineData(true, true, 450, -20)]     // the not-target ending never touches the rotation
    [InlineData(true, true, 250, -20)]
    public void After_a_drop_the_rotation_is_as_the_ending_says(bool notTarget, bool isPosVZero, float x, float expected)
    {
        var (box, _) = CodeLevel(notTarget, isPosVZero);
        // With the target at x 500 and offset 100, 400 is a hit and 250 a miss. The not-target
        // ending measures from home at x 200 instead, so 450 is a hit (250 away) and 250 a miss
        // (50 away).
        DragTo(Home, new Vector2(x, 400));
        s.Step(20);
        Assert.Equal(expected, box.Transform.Rotation);
    }

    [Fact]
    public void Home_and_scales_are_taken_once_when_the_component_starts()
    {
        var (box, drop) = CodeLevel(notTarget: false);
        Assert.Equal(Home, drop.posDefault);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        box.Transform.LocalPosition = new Vector3(100, 100, 0);   // the level moves it later: home stays
        // (150, 150) is about 430 from the target, so the drop misses and the box slides back. It
        // goes to the home and scale stored at the start, not to (100, 100) and scale 2 set since.
        DragTo(new Vector2(100, 100), new Vector2(150, 150));
        s.Step(20);
        Assert.Equal(new Vector3(Home, 0), box.Transform.LocalPosition);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    // ---------------- DragObj ----------------

    (SceneObject Toy, Canvas Canvas) FreeDragToy()
    {
        var toy = s.AddBox("Toy", Home);
        var canvas = toy.AddComponent<Canvas>();
        // These sorting values differ from the "UI" and 100 used during a drag, so the test can
        // tell whether they were put back.
        canvas.sortingLayerName = "Level";
        canvas.sortingOrder = 3;
        toy.AddComponent<DragObj>();
        var events = toy.AddComponent<PointerEvents>();
        events.onDrag.AddListener(toy.GetComponent<DragObj>()!.DragObject);
        events.onEndDrag.AddListener(toy.GetComponent<DragObj>()!.EndDragObject);
        s.Step();
        return (toy, canvas);
    }

    [Theory]
    [InlineData(600, 1000)]
    [InlineData(210, 420)]
    public void A_free_drag_draws_on_top_and_always_slides_home_with_the_fail_sound(float x, float y)
    {
        var (toy, canvas) = FreeDragToy();
        s.Press(Home);
        // The first move goes halfway and 12 pixels off the line, for (210, 420) to (205, 422), so
        // the stroke reaches its end in two moves and the position is checked in mid-drag.
        s.MoveTo(Vector2.Lerp(Home, new Vector2(x, y), 0.5f) + new Vector2(0, 12));
        s.MoveTo(new Vector2(x, y));
        Assert.Equal((true, "UI", 100), (canvas.overrideSorting, canvas.sortingLayerName, canvas.sortingOrder));
        Assert.Equal(new Vector3(x, y, 0), toy.Transform.LocalPosition);

        s.Release(new Vector2(x, y));
        Assert.Equal(1, s.FailSounds);
        s.Step(14);                                      // the slide is still going: the object stays on top
        Assert.Equal("UI", canvas.sortingLayerName);
        // The slide ends between 14 and 16 steps after the release, and the canvas gets its own
        // sorting back by then. Changing the slide's duration means changing both step counts.
        s.Step(2);
        Assert.Equal(new Vector3(Home, 0), toy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, toy.Transform.LocalScale);
        Assert.Equal((false, "Level", 3), (canvas.overrideSorting, canvas.sortingLayerName, canvas.sortingOrder));
        Assert.Equal(0, s.Level.updates);
    }

    [Fact]
    public void A_free_drag_cancels_the_swipe_its_stroke_started()
    {
        var swipe = s.Level.SceneObject.AddComponent<SwipeT>();
        // The wall spans x 370 to 430 and y 250 to 550, so both strokes below, at y 400 and y 300,
        // pass through it.
        var wall = s.AddBox("Wall", new Vector2(400, 400), new Vector2(60, 300));
        wall.GetComponent<Image>()!.raycastTarget = false;
        swipe.objColliders.Add(wall.AddComponent<BoxCollider2D>());
        var (toy, _) = FreeDragToy();
        // The test does not assign swipeT: DragObj finds the level's SwipeT itself. The SwipeT is
        // therefore added before FreeDragToy steps the toy into life.
        Assert.Same(swipe, toy.GetComponent<DragObj>()!.swipeT);

        DragTo(Home, new Vector2(600, 400));             // 400 pixels, across the wall
        Assert.True(wall.ActiveSelf);
        Assert.Equal(0, s.Level.updates);

        // Control case: without it, the first stroke could leave the wall standing merely because
        // the swipe was set up wrongly.
        DragTo(new Vector2(200, 300), new Vector2(600, 300));   // the same stroke beside the toy: a swipe through
        Assert.False(wall.ActiveSelf);
        Assert.Equal(1, s.Level.updates);
    }

    // ---------------- Effect_TrueFall ----------------

    sealed record Trail(SceneObject Area, SceneObject Circles, SceneObject Slash);

    Trail TouchTrail()
    {
        var circles = s.AddBox("Circles", new Vector2(50, 50), new Vector2(20, 20));
        var slash = s.AddBox("Slash", new Vector2(50, 50), new Vector2(20, 20));
        circles.GetComponent<Image>()!.raycastTarget = false;
        slash.GetComponent<Image>()!.raycastTarget = false;
        circles.SetActive(false);
        slash.SetActive(false);
        // The touch area covers (0, 0) to (720, 1280), so the presses in these tests land on it
        // wherever they are made.
        var area = s.AddBox("Area", new Vector2(360, 640), new Vector2(720, 1280));
        area.Transform.SetAsFirstSibling();
        var trail = area.AddComponent<Effect_TrueFall>();
        trail.levelPlay = s.Level.Transform;
        trail.Circles = circles;
        trail.slash = slash;
        var events = area.AddComponent<PointerEvents>();
        events.onPointerDown.AddListener(trail.Down);
        events.onDrag.AddListener(trail.Drag);
        events.onEndDrag.AddListener(trail.EndDrag);
        events.onPointerUp.AddListener(trail.Up);
        s.Step();
        return new Trail(area, circles, slash);
    }

    /// <summary>
    /// Destroyed objects are left out, so a burst counts just while it lives. The list is built
    /// anew on each call and shows the state at that moment.
    /// </summary>
    List<SceneObject> Bursts() => s.Level.Transform.Children
        .Select(c => c.SceneObject).Where(o => o.Name == "ButtonCircle" && !o.IsDestroyed).ToList();

    [Fact]
    public void A_touch_leaves_a_burst_that_removes_itself_and_markers_that_follow_the_finger()
    {
        var trail = TouchTrail();
        s.Press(new Vector2(300, 500));
        var burst = Assert.Single(Bursts());
        Assert.Equal(new Vector2(300, 500), InputStage.XY(burst.Transform.Position));
        Assert.True(trail.Slash.ActiveSelf);
        // The press shows the slash marker but not the circles, which wait for the first move.
        Assert.False(trail.Circles.ActiveSelf);

        s.MoveTo(new Vector2(340, 520));
        Assert.True(trail.Circles.ActiveSelf);
        Assert.Equal(new Vector2(340, 520), InputStage.XY(trail.Circles.Transform.Position));
        Assert.Equal(new Vector2(340, 520), InputStage.XY(trail.Slash.Transform.Position));

        // The circles vanish with the release, while the slash stays for 15 more frames.
        s.Release(new Vector2(340, 520));
        Assert.False(trail.Circles.ActiveSelf);
        Assert.True(trail.Slash.ActiveSelf);
        s.Step(14);
        Assert.True(trail.Slash.ActiveSelf);
        s.Step(1);                                        // 0.25 s after the release
        Assert.False(trail.Slash.ActiveSelf);

        Assert.Single(Bursts());                          // 17 frames after it started
        // The move, the release and the 15 steps made 17 frames; four more make 21, which is 0.35
        // s at 60 frames a second.
        s.Step(4);
        Assert.Empty(Bursts());
    }

    [Fact]
    public void The_burst_goes_exactly_0_35_s_after_it_starts()
    {
        TouchTrail();
        s.Press(new Vector2(300, 500));
        // 20 frames are about 0.333 s, so the burst is still there; the 21st reaches 0.35 s and
        // removes it.
        s.Step(20);
        Assert.Single(Bursts());
        s.Step(1);
        Assert.Empty(Bursts());
    }

    [Fact]
    public void The_trail_stays_quiet_in_the_menu_and_for_a_second_finger()
    {
        var trail = TouchTrail();
        s.Game.currentState = GameController.State.Menu;
        s.Press(new Vector2(300, 500));
        s.MoveTo(new Vector2(360, 500));
        Assert.Empty(Bursts());
        Assert.False(trail.Slash.ActiveSelf);
        Assert.False(trail.Circles.ActiveSelf);
        s.Release(new Vector2(360, 500));

        s.Game.currentState = GameController.State.Play;
        s.Press(new Vector2(300, 500));
        s.Press(new Vector2(500, 900), finger: 1);
        // The first finger's burst is the single one found: the second finger, pressed while the
        // first is down, adds none.
        Assert.Single(Bursts());
    }
}
