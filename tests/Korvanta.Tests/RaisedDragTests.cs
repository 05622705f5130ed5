/*
 * Carries a crate through the Level class's raised drag steps with simulated pointer input.
 * PrepareDrag records the crate's home and scales in Start; after that each drag event lifts the
 * crate, and the end of the drag runs the drop, whose result is added to drops. The tests compare
 * those results with the crate's position, its canvas sorting, its PointerEvents and the fail
 * sounds. The place lies at (500, 400) with a radius of 100, and the crate starts 300 to its left.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>A level whose one crate, on its own canvas, is carried to one place through the raised drag steps.</summary>
public sealed class RaisedDragLevel : Level
{
    public SceneObject objDrag = null!, place = null!;
    public Canvas canvas = null!;
    public Vector2 posDefault;
    public Vector3 targetScale, originalScale;
    /// <summary>What each drop returned: true for a hit while the level was open.</summary>
    public readonly List<bool> drops = new();
    /// <summary>
    /// Latched with |= during the drag, because the drop takes the canvas down again and a look
    /// afterwards would find nothing.
    /// </summary>
    public bool raisedWhileCarried;

    /// <summary>
    /// Reads objDrag, so the field must be set before Start runs.
    /// </summary>
    protected override void Start() => PrepareDrag(objDrag, 130f, out posDefault, out targetScale, out originalScale);

    public void DragItem()
    {
        RaisedLift(objDrag, targetScale, canvas);
        raisedWhileCarried |= canvas.overrideSorting;
    }

    public void EndDragItem() => drops.Add(RaisedDropInside(objDrag, originalScale, posDefault, canvas, place, 100f));
}

[Collection("game")]
public sealed class RaisedDragTests : IDisposable
{
    readonly InputStage s = new();
    readonly RaisedDragLevel level;
    readonly SceneObject crate;
    static readonly Vector2 Home = new(200, 400);

    /// <summary>
    /// The level's fields and the listeners are all filled in before the closing Step, since Start
    /// and the drag events use them.
    /// </summary>
    public RaisedDragTests()
    {
        level = s.AddLevel<RaisedDragLevel>("Raised");
        s.Game.currentLevel = level;
        crate = s.AddBox("Crate", Home, parent: level.Transform);
        level.canvas = crate.AddComponent<Canvas>();
        var events = crate.AddComponent<PointerEvents>();
        events.onDrag.AddListener(level.DragItem);
        events.onEndDrag.AddListener(level.EndDragItem);
        level.objDrag = crate;
        level.place = s.AddBox("Place", new Vector2(500, 400), new Vector2(10, 10), level.Transform);
        // Keeps the place from catching the pointer where the crate is dropped on it.
        level.place.GetComponent<Image>()!.raycastTarget = false;
        s.Step();
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Home, place and drop share y 400, so the distance to the place is |500 - x|: 401 gives 99, a
    /// hit, and 400 gives 100, a miss. The 20 steps let a missed crate get home before the checks.
    /// </summary>
    void DropAt(float x)
    {
        s.Driver.Swipe(Home, new Vector2(x, 400));
        s.Step(20);
    }

    [Theory]
    [InlineData(401f, true)]    // a hair inside the radius
    [InlineData(400f, false)]   // exactly the radius away: strictly less is needed
    [InlineData(300f, false)]
    public void A_drop_hits_only_strictly_inside_the_radius_and_the_canvas_comes_back_down(float x, bool hit)
    {
        DropAt(x);
        Assert.True(level.raisedWhileCarried, "the crate was not raised above the scene while carried");
        Assert.False(level.canvas.overrideSorting);
        Assert.Equal(new[] { hit }, level.drops);
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        Assert.Equal(!hit, crate.GetComponent<PointerEvents>()!.Enabled);
        // A hit stays where it was dropped and is not moved to the place's centre: from 401 it
        // remains at 401.
        Assert.Equal(hit ? new Vector3(x, 400, 0) : new Vector3(Home, 0), crate.Transform.LocalPosition);
    }

    [Fact]
    public void Once_the_level_has_decided_nothing_lifts_and_no_drop_ends_it_again()
    {
        level.isWin = true;
        // 50 from the place, a hit in an open level. Here the crate never leaves home, but the end
        // of the drag still records one false.
        DropAt(450);
        Assert.False(level.raisedWhileCarried);
        Assert.Equal(new Vector3(Home, 0), crate.Transform.LocalPosition);
        Assert.Equal(new[] { false }, level.drops);

        // A crate already lying on its place when the level decides still settles there, but ends nothing.
        crate.Transform.LocalPosition = new Vector3(450, 400, 0);
        // Called directly, as a swipe can no longer bring the crate here. At 50 from the place it
        // counts as lying on it, so its events are switched off, yet the result is false.
        level.EndDragItem();
        Assert.Equal(new[] { false, false }, level.drops);
        Assert.False(crate.GetComponent<PointerEvents>()!.Enabled);
    }

    [Fact]
    public void A_decision_in_the_middle_of_a_drag_leaves_the_late_hit_settled_but_ending_nothing()
    {
        s.Press(Home);
        // Lifted while the level is open. Both 480 and 490 are well inside the radius, so the drop
        // is a hit whether or not the last move still carries the crate.
        s.MoveTo(new Vector2(480, 400));
        level.isWin = true;
        s.MoveTo(new Vector2(490, 400));
        s.Release(new Vector2(490, 400));
        s.Step(20);
        Assert.Equal(new[] { false }, level.drops);
        Assert.False(crate.GetComponent<PointerEvents>()!.Enabled, "a late hit leaves the crate draggable");
        Assert.Equal(0, s.FailSounds);
    }
}
