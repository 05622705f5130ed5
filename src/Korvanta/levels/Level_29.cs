using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Two dragged things, each raised above the scene while held. The first loses when dropped on its
/// target. The second, dropped on its own, feeds the fire (the small fire gives way to the large one)
/// and shrinks away, and the level goes on. Tapping the lose target loses; the scene's finished
/// gesture wins and makes two objects trade places.
/// </summary>
public sealed class Level_29 : OwnFlagsLevel
{
    /// <summary>The two objects that trade places on the win.</summary>
    public SceneObject objDrag = null!, target = null!;
    /// <summary>Where <see cref="objDrag"/> stood when the win began.</summary>
    public Vector3 temp;

    public Vector2 posDefault1;
    public SceneObject objDrag1 = null!, target1 = null!;
    public float offset, percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public bool overrideSortingDefault;
    public string sortingLayerNameDefault = "";
    public int sortingOrderDefault;

    public SceneObject objDrag2 = null!, target2 = null!;
    public Vector2 posDefault2;
    public float offset2, percentScale2 = 130f;
    public Vector3 targetScale2, originalScale2;
    public Canvas canvas2 = null!;
    public bool overrideSortingDefault2;
    public string sortingLayerNameDefault2 = "";
    public int sortingOrderDefault2;

    public SceneObject fire = null!, fireLarge = null!;

    /// <summary>Seconds the fed item takes to shrink away, and the two objects to trade places.</summary>
    const float ShrinkSeconds = 0.5f;
    const float SwapSeconds = 0.5f;

    protected override void Start()
    {
        PrepareDrag(objDrag1, percentScale, out posDefault1, out targetScale, out originalScale);
        canvas = objDrag1.GetComponent<Canvas>()!;
        (overrideSortingDefault, sortingLayerNameDefault, sortingOrderDefault) = SortingRaise.Saved(canvas);
        PrepareDrag(objDrag2, percentScale2, out posDefault2, out targetScale2, out originalScale2);
        canvas2 = objDrag2.GetComponent<Canvas>()!;
        (overrideSortingDefault2, sortingLayerNameDefault2, sortingOrderDefault2) = SortingRaise.Saved(canvas2);
    }

    public void DragItem1() => LiftToTop(objDrag1, canvas, targetScale);

    public void EndDragItem1()
    {
        if (Drop(objDrag1, originalScale, posDefault1, target1, offset, canvas, sortingLayerNameDefault, overrideSortingDefault, sortingOrderDefault)
            && !Decided)
            LoseFinish();
    }

    public void DragItem2() => LiftToTop(objDrag2, canvas2, targetScale2);

    /// <summary>Feeds the fire without deciding the level; it has no guard.</summary>
    public void EndDragItem2()
    {
        if (!Drop(objDrag2, originalScale2, posDefault2, target2, offset2, canvas2, sortingLayerNameDefault2, overrideSortingDefault2, sortingOrderDefault2))
            return;
        Swap(fire, fireLarge);
        objDrag2.Transform.ScaleTo(Vector3.Zero, ShrinkSeconds);
    }

    public void InteractiveLose()
    {
        if (!Decided) LoseFinish();
    }

    /// <summary>The win: the two objects trade places while the win sequence starts.</summary>
    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        MarkWon();
        temp = objDrag.Transform.LocalPosition;
        objDrag.Transform.LocalMoveTo(target.Transform.LocalPosition, SwapSeconds);
        target.Transform.LocalMoveTo(temp, SwapSeconds);
        WinFinish();
    }

    /// <summary>
    /// A held thing draws on top. Carrying it is not a swipe: without ending the stroke, a drag that
    /// passes over the two objects that trade places would win on the way.
    /// </summary>
    void LiftToTop(SceneObject obj, Canvas objCanvas, Vector3 lifted)
    {
        if (Decided) return;
        CancelSwipeStroke();
        SortingRaise.ToTop(objCanvas);
        DragLift.Lift(obj, lifted);
    }

    /// <summary>The drop of a held thing; a miss puts its sorting back before it slides home.</summary>
    bool Drop(SceneObject obj, Vector3 rest, Vector2 home, SceneObject place, float radius,
        Canvas objCanvas, string layer, bool overrideSorting, int order)
    {
        bool hit = DropTest.Within(obj, place, radius);
        if (!hit) SortingRaise.Restore(objCanvas, layer, overrideSorting, order);
        return EndDrop(obj, rest, home, hit);
    }
}
