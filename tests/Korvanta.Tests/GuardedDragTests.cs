/*
 * Tests the guarded drag steps a level inherits: prepare, lift, and drop on one place or on the
 * first of several. The fixture level forwards a crate's drag events to those steps and records
 * what each drop returned. The tests swipe the crate from its home with the input stage, then
 * compare the recorded index, fail sounds, pointer events and position.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>A level with its own flags whose one crate is dropped on places through the guarded drag steps.</summary>
public sealed class GuardedDragLevel : OwnFlagsLevel
{
    public SceneObject objDrag = null!;
    public SceneObject[] places = Array.Empty<SceneObject>();
    public Vector2 posDefault;
    public Vector3 targetScale, originalScale;
    public bool onePlace;
    /// <summary>What each drop returned: the index of the place hit, or -1.</summary>
    public readonly List<int> drops = new();

    /// <summary>
    /// Reads the crate's resting position and scales, so objDrag must be assigned before the
    /// level's first frame; the test constructor does so before its Step.
    /// </summary>
    protected override void Start() => PrepareDrag(objDrag, 130f, out posDefault, out targetScale, out originalScale);

    public void DragItem() => GuardedLift(objDrag, targetScale);

    public void EndDragItem() => drops.Add(onePlace
        ? (GuardedDropOn(objDrag, originalScale, posDefault, places[0], 100f) ? 0 : -1)
        : GuardedDropFirst(objDrag, originalScale, posDefault, 100f, places));
}

[Collection("game")]
public sealed class GuardedDragTests : IDisposable
{
    readonly InputStage s = new();
    readonly GuardedDragLevel level;
    readonly SceneObject crate;
    static readonly Vector2 Home = new(200, 400);

    public GuardedDragTests()
    {
        level = s.AddLevel<GuardedDragLevel>("Guarded");
        s.Game.currentLevel = level;
        crate = s.AddBox("Crate", Home, parent: level.Transform);
        var events = crate.AddComponent<PointerEvents>();
        events.onDrag.AddListener(level.DragItem);
        events.onEndDrag.AddListener(level.EndDragItem);
        level.objDrag = crate;
        level.places = new[] { Place("Near", new Vector2(500, 400)), Place("Far", new Vector2(650, 400)) };
        s.Step();
    }

    public void Dispose() => s.Dispose();

    SceneObject Place(string name, Vector2 at)
    {
        var p = s.AddBox(name, at, new Vector2(10, 10), level.Transform);
        // Keeps the places out of pointer hits, so that they cannot take the press or drag from
        // the crate.
        p.GetComponent<Image>()!.raycastTarget = false;
        return p;
    }

    void DropAt(Vector2 at)
    {
        s.Driver.Swipe(Home, at);
        // Leaves time for a missed crate to get back home before its position is compared.
        s.Step(20);
    }

    [Theory]
    [InlineData(false, 400f, 0)]    // exactly offset from the first place: a hit on it
    [InlineData(false, 560f, 0)]    // within offset of both: the first in the list wins
    [InlineData(false, 610f, 1)]
    [InlineData(false, 399f, -1)]
    [InlineData(true, 400f, 0)]
    [InlineData(true, 610f, -1)]    // one place: the second is never tried
    public void A_drop_counts_on_the_first_place_within_offset(bool onePlace, float x, int expected)
    {
        // The places are at x 500 and 650 with offset 100. At 560 the distances are 60 and 90, so
        // the first wins; at 610 they are 110 and 40, so the second is hit; at 399 the nearest is
        // 101 away. A hit leaves the crate where it fell with its events off, a miss plays one
        // fail sound and sends it home still draggable.
        level.onePlace = onePlace;
        DropAt(new Vector2(x, 400));
        Assert.Equal(new[] { expected }, level.drops);
        bool hit = expected >= 0;
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        Assert.Equal(!hit, crate.GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal(hit ? new Vector3(x, 400, 0) : new Vector3(Home, 0), crate.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_level_has_decided_a_drag_and_a_drop_do_nothing(bool onePlace)
    {
        level.onePlace = onePlace;
        level.isLose = true;
        // This is dead centre on the first place, a sure hit in an undecided level. The -1 shows
        // that the drop handler ran and refused, and the silence sets it apart from an ordinary
        // miss.
        DropAt(new Vector2(500, 400));
        Assert.Equal(new[] { -1 }, level.drops);
        Assert.Equal(0, s.FailSounds);
        Assert.True(crate.GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal(new Vector3(Home, 0), crate.Transform.LocalPosition);
        Assert.Equal(level.originalScale, crate.Transform.LocalScale);
    }
}
