/*
 * Checks which object receives a press, and which events follow from it. TestWorld supplies the
 * canvas and simulated finger; AddTarget places a box with a Recorder, and each test compares the
 * recorder's list of event names with the expected order. The tests cover the drag threshold, draw
 * order, nested canvases, disabled components, groups that let presses through, the reach query
 * and cancelling.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class PointerEventTests
{
    /// <summary>Records every pointer event it receives, by name.</summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        /// <summary>
        /// Joins consecutive drag events into one entry, so the expected text does not depend on
        /// how many moves a drag took. A drag that follows another event is still noted.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Events.LastOrDefault() != "drag") Events.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    /// <summary>
    /// Makes a box 200 units on each side, so it reaches 100 units from its centre; the positions
    /// pressed in the tests rely on this.
    /// </summary>
    static Recorder AddTarget(TestWorld t, string name, Vector2 center, Transform? parent = null) =>
        t.AddBox(name, center, new Vector2(200, 200), parent).AddComponent<Recorder>();

    [Theory]
    [InlineData(0f, "down up click")]
    [InlineData(9.9f, "down up click")]                  // within the drag threshold a press still clicks
    [InlineData(30f, "down begin drag up end")]          // past it: a drag and no click
    public void A_press_that_moves_past_the_threshold_drags_instead_of_clicking(float move, string expected)
    {
        using var t = new TestWorld();
        var target = AddTarget(t, "Box", new Vector2(360, 640));
        t.Press(new Vector2(360, 640));
        // Moves in two steps, so a drag has a move at which to begin and others to follow. The
        // cases only place the threshold between 9.9 and 30 units.
        t.MoveTo(new Vector2(360 + move / 2, 640));
        t.MoveTo(new Vector2(360 + move, 640));
        t.Release();
        Assert.Equal(expected, string.Join(" ", target.Events));
    }

    [Fact]
    public void A_release_outside_the_pressed_object_does_not_click()
    {
        using var t = new TestWorld();
        // The box covers 100 to 300 across, so the release at 600 is well outside it.
        var target = AddTarget(t, "Box", new Vector2(200, 640));
        var recorder = t.Canvas.AddComponent<Recorder>();   // the canvas itself has no graphic: never hit
        t.Press(new Vector2(200, 640));
        // Sets the finger directly, because a separate MoveTo that far would start a drag before
        // the release. The up event still goes to the pressed box, although the finger is no
        // longer over it.
        t.Input.Pointer.SetFinger(0, false, new Vector2(600, 640));   // jump and release in one frame
        t.World.Step();
        Assert.Equal("down up", string.Join(" ", target.Events));
        Assert.Empty(recorder.Events);
    }

    [Fact]
    public void The_top_most_target_in_draw_order_receives_the_press()
    {
        using var t = new TestWorld();
        var below = AddTarget(t, "Below", new Vector2(360, 640));
        var above = AddTarget(t, "Above", new Vector2(400, 640));   // later sibling: drawn on top
        // Below covers 260 to 460 and Above 300 to 500, so 380 lies on both and only the draw
        // order decides.
        t.Press(new Vector2(380, 640));
        t.Release();
        Assert.Equal("down up click", string.Join(" ", above.Events));
        Assert.Empty(below.Events);

        // Drops the events of the first press, so the last check sees only what the second one
        // sends.
        above.Events.Clear();
        below.SceneObject.Transform.SetAsLastSibling();             // now the other draws on top
        t.Press(new Vector2(380, 640));
        t.Release();
        Assert.Equal("down up click", string.Join(" ", below.Events));
        Assert.Empty(above.Events);
    }

    [Fact]
    public void A_nested_canvas_with_override_sorting_and_a_higher_order_draws_and_is_hit_above_its_siblings()
    {
        using var t = new TestWorld();
        var raised = AddTarget(t, "Raised", new Vector2(360, 640));
        var sibling = AddTarget(t, "Sibling", new Vector2(360, 640));   // later in the tree
        // Both boxes share one position, so without this canvas the later sibling would be on top,
        // as the end of the test shows.
        var canvas = raised.SceneObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = 5;
        t.World.Step();
        t.World.DrawList.Build();
        // Flattens the batches in the order they are drawn; a higher index means drawn later, and
        // so on top.
        var order = t.World.DrawList.Batches.SelectMany(b => b.Items).Select(i => i.Graphic.SceneObject.Name).ToList();
        Assert.True(order.IndexOf("Raised") > order.IndexOf("Sibling"), string.Join(",", order));

        t.Press(new Vector2(360, 640));
        t.Release();
        Assert.Equal("down up click", string.Join(" ", raised.Events));
        Assert.Empty(sibling.Events);

        canvas.overrideSorting = false;    // back in its parent's batch, under the later sibling
        t.Press(new Vector2(360, 640));
        t.Release();
        Assert.Equal("down up click", string.Join(" ", sibling.Events));
    }

    [Fact]
    public void A_disabled_pointer_event_component_receives_nothing_and_the_event_goes_up_to_its_parent()
    {
        using var t = new TestWorld();
        var parent = AddTarget(t, "Parent", new Vector2(360, 640));
        var child = AddTarget(t, "Child", new Vector2(360, 640), parent.Transform);
        // Centres the child on its parent with no offset, so the pressed point lies on both boxes.
        child.SceneObject.Transform.AnchoredPosition = Vector2.Zero;
        child.SceneObject.Transform.AnchorMin = child.SceneObject.Transform.AnchorMax = new Vector2(0.5f);
        child.Enabled = false;
        t.Press(new Vector2(360, 640));
        // The 60-unit move is past the threshold, so the parent is shown to receive the drag
        // events as well as the press.
        t.MoveTo(new Vector2(420, 640));
        t.Release();
        Assert.Empty(child.Events);
        Assert.Equal("down begin drag up end", string.Join(" ", parent.Events));
    }

    [Fact]
    public void Scene_bound_pointer_events_call_their_operations()
    {
        using var t = new TestWorld();
        var box = t.AddBox("Box", new Vector2(360, 640), new Vector2(100, 100));
        var events = box.AddComponent<PointerEvents>();
        int clicks = 0, drags = 0;
        events.onClick.AddListener(() => clicks++);
        events.onDrag.AddListener(() => drags++);
        t.Press(new Vector2(360, 640));
        t.Release();
        t.Press(new Vector2(360, 640));
        t.MoveTo(new Vector2(360, 700));
        t.MoveTo(new Vector2(360, 760));
        t.Release();
        // The first press gives the one click. The second moves 60 units twice, which raises
        // onDrag for both moves and no further click.
        Assert.Equal(1, clicks);
        Assert.Equal(2, drags);
    }

    [Fact]
    public void A_hidden_group_that_blocks_no_raycasts_lets_the_press_through()
    {
        using var t = new TestWorld();
        var below = AddTarget(t, "Below", new Vector2(360, 640));
        // Cover is added later in the same place, so it would take the press if its group blocked
        // raycasts.
        var cover = AddTarget(t, "Cover", new Vector2(360, 640));
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        t.Press(new Vector2(360, 640));
        t.Release();
        Assert.Empty(cover.Events);
        Assert.Equal("down up click", string.Join(" ", below.Events));
    }

    // A 200-wide box at 260..460; a cover over 380..480 takes the presses there.
    [Theory]
    [InlineData(360f, false, 100f)]
    [InlineData(300f, false, 40f)]
    [InlineData(360f, true, 18f)]
    [InlineData(100f, false, 150f)]      // over nothing: all of the reach
    public void The_reach_of_a_target_is_how_far_a_press_either_side_still_lands_on_it(float x, bool covered, float reach)
    {
        using var t = new TestWorld();
        AddTarget(t, "Box", new Vector2(360, 640));
        if (covered) t.AddBox("Cover", new Vector2(430, 640), new Vector2(100, 100)).AddComponent<Recorder>();
        // No press or step is made here, so the draw list is built by hand before the query.
        t.World.DrawList.Build();
        // The nearer side sets the result: from 300 the box ends 40 units to the left and 160 to
        // the right, giving 40. With the cover, its edge is 20 units away and the expected reach
        // is 18. The last argument compares to one decimal place.
        Assert.Equal(reach, t.World.Pointers.ReachOfTarget(new Vector2(x, 640), 150f), 1);
    }

    [Fact]
    public void A_cancelled_press_ends_its_drag_without_a_click_and_hears_nothing_more()
    {
        using var t = new TestWorld();
        var target = AddTarget(t, "Box", new Vector2(360, 640));
        t.Press(new Vector2(360, 640));
        t.MoveTo(new Vector2(390, 640));
        // Finger 0 is already 30 units into a drag here, so the sequence has to be closed with up
        // and end, without a click.
        t.World.Pointers.Cancel(0);
        t.MoveTo(new Vector2(420, 640));
        t.Release();
        Assert.Equal("down begin drag up end", string.Join(" ", target.Events));
    }
}
