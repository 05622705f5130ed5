/*
 * Drives a small test level through a lift, a carry and a drop with simulated pointer input. The
 * crate's PointerEvents call the level's DragItem and EndDragItem, which pass the values stored by
 * Start to the raised drag helpers of Level. The tests then read the drop results, the canvas
 * sorting, the fail sounds and the crate's final position. The level's fields must be wired before
 * the first step, because Start uses them.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>A level whose one crate, drawn on its own canvas, is carried through the raised drag steps (as levels 121 to 130 use them).</summary>
public sealed class CanvasDragLevel : Level
{
    public SceneObject objDrag = null!, place = null!;
    public Canvas canvas = null!;
    public Vector2 posDefault;
    public Vector3 targetScale, originalScale;
    /// <summary>What each drop returned.</summary>
    public readonly List<bool> drops = new();

    protected override void Start()
    {
        PrepareDrag(objDrag, 130f, out posDefault, out targetScale, out originalScale);
        canvas = objDrag.GetComponent<Canvas>()!;
    }

    public void DragItem() => RaisedLift(objDrag, targetScale, canvas);

    /// <summary>
    /// The last argument is the hit distance around the place, which the theory below probes at its
    /// edge.
    /// </summary>
    public void EndDragItem() => drops.Add(RaisedDropInside(objDrag, originalScale, posDefault, canvas, place, 100f));
}

[Collection("game")]
public sealed class CanvasDragTests : IDisposable
{
    readonly InputStage s = new();
    readonly CanvasDragLevel level;
    readonly SceneObject crate;
    readonly Canvas canvas;
    static readonly Vector2 Home = new(200, 400);

    public CanvasDragTests()
    {
        level = s.AddLevel<CanvasDragLevel>("CanvasDrag");
        s.Game.currentLevel = level;
        crate = s.AddBox("Crate", Home, parent: level.Transform);
        canvas = crate.AddComponent<Canvas>();
        var events = crate.AddComponent<PointerEvents>();
        events.onDrag.AddListener(level.DragItem);
        events.onEndDrag.AddListener(level.EndDragItem);
        level.objDrag = crate;
        level.place = s.AddBox("Place", new Vector2(500, 400), new Vector2(10, 10), level.Transform);
        level.place.GetComponent<Image>()!.raycastTarget = false;
        // Start dereferences objDrag, so this first step has to come after the assignments above.
        s.Step();
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The place is at x 500 and the offset is 100: a drop at 401 is 99 away and hits, one at 400
    /// is exactly 100 away and misses.
    /// </summary>
    [Theory]
    [InlineData(401f, true)]
    [InlineData(400f, false)]   // exactly offset from the place: a miss
    public void A_drop_hits_only_strictly_within_offset(float x, bool hit)
    {
        s.Press(Home);
        s.MoveTo(new Vector2(x, 400));
        Assert.True(canvas.overrideSorting, "the crate does not draw on top while held");
        s.Release(new Vector2(x, 400));
        // The extra frames give a missed crate time to travel back to Home before its position is
        // compared.
        s.Step(20);
        Assert.Equal(new[] { hit }, level.drops);
        Assert.False(canvas.overrideSorting);
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        Assert.Equal(!hit, crate.GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal(hit ? new Vector3(x, 400, 0) : new Vector3(Home, 0), crate.Transform.LocalPosition);
    }

    [Fact]
    public void After_the_ending_a_drag_lifts_nothing_and_a_hit_ends_nothing_but_settles()
    {
        s.Press(Home);
        s.MoveTo(new Vector2(480, 400));
        // The win arrives in mid-drag. The release at 490 is only 10 from the place, yet the drop
        // returns false; the crate is still locked by its disabled PointerEvents, and no fail
        // sound plays.
        level.isWin = true;
        s.MoveTo(new Vector2(490, 400));
        s.Release(new Vector2(490, 400));
        s.Step(20);
        Assert.Equal(new[] { false }, level.drops);
        Assert.False(crate.GetComponent<PointerEvents>()!.Enabled, "a late hit leaves the crate draggable");
        Assert.Equal(0, s.FailSounds);
    }
}
