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
public sealed class Level_29 : Level
{
    /// <summary>The two objects that trade places on the win.</summary>
    public SceneObject objDrag = null!;
    public SceneObject target = null!;
    /// <summary>Where <see cref="objDrag"/> stood when the win began.</summary>
    public Vector3 temp;
    public new bool isWin;
    public new bool isLose;

    public Vector2 posDefault1;
    public SceneObject objDrag1 = null!;
    public SceneObject target1 = null!;
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public Canvas canvas = null!;
    public bool overrideSortingDefault;
    public string sortingLayerNameDefault = "";
    public int sortingOrderDefault;

    public SceneObject objDrag2 = null!;
    public Vector2 posDefault2;
    public SceneObject target2 = null!;
    public float offset2;
    public float percentScale2 = 130f;
    public Vector3 targetScale2;
    public Vector3 originalScale2;
    public Canvas canvas2 = null!;
    public bool overrideSortingDefault2;
    public string sortingLayerNameDefault2 = "";
    public int sortingOrderDefault2;

    public SceneObject fire = null!;
    public SceneObject fireLarge = null!;

    /// <summary>Seconds the fed item takes to shrink away, and the two objects to trade places.</summary>
    const float ShrinkSeconds = 0.5f;
    const float SwapSeconds = 0.5f;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault1 = DragLift.Home(objDrag1);
        (targetScale, originalScale) = DragLift.Scales(objDrag1, percentScale);
        canvas = objDrag1.GetComponent<Canvas>()!;
        overrideSortingDefault = canvas.overrideSorting;
        sortingLayerNameDefault = canvas.sortingLayerName;
        sortingOrderDefault = canvas.sortingOrder;

        posDefault2 = DragLift.Home(objDrag2);
        (targetScale2, originalScale2) = DragLift.Scales(objDrag2, percentScale2);
        canvas2 = objDrag2.GetComponent<Canvas>()!;
        overrideSortingDefault2 = canvas2.overrideSorting;
        sortingLayerNameDefault2 = canvas2.sortingLayerName;
        sortingOrderDefault2 = canvas2.sortingOrder;
    }

    public void DragItem1()
    {
        if (Decided) return;
        EndSwipeStroke();
        SortingRaise.ToTop(canvas);
        DragLift.Lift(objDrag1, targetScale);
    }

    public void EndDragItem1()
    {
        DragLift.Lower(objDrag1, originalScale);
        if (!DropTest.Within(objDrag1, target1, offset))
        {
            SortingRaise.Restore(canvas, sortingLayerNameDefault, overrideSortingDefault, sortingOrderDefault);
            SnapBack.Home(objDrag1, posDefault1);
            return;
        }
        DropTest.Settle(objDrag1);
        HideHint();
        if (Decided) return;
        isLose = true;
        DOLose();
    }

    public void DragItem2()
    {
        if (Decided) return;
        EndSwipeStroke();
        SortingRaise.ToTop(canvas2);
        DragLift.Lift(objDrag2, targetScale2);
    }

    /// <summary>Feeds the fire without deciding the level; it has no guard.</summary>
    public void EndDragItem2()
    {
        DragLift.Lower(objDrag2, originalScale2);
        if (!DropTest.Within(objDrag2, target2, offset2))
        {
            SortingRaise.Restore(canvas2, sortingLayerNameDefault2, overrideSortingDefault2, sortingOrderDefault2);
            SnapBack.Home(objDrag2, posDefault2);
            return;
        }
        DropTest.Settle(objDrag2);
        HideHint();
        fire.SetActive(false);
        fireLarge.SetActive(true);
        objDrag2.Transform.ScaleTo(Vector3.Zero, ShrinkSeconds);
    }

    /// <summary>
    /// Carrying the bucket or the log is not a swipe: without this, a drag that passes over the two
    /// objects that trade places would win on the way.
    /// </summary>
    static void EndSwipeStroke()
    {
        if (SwipeT.instance is { } swipe) swipe.isDraging = false;
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        isLose = true;
        DOLose();
    }

    /// <summary>The win: the two objects trade places while the win sequence starts.</summary>
    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        isWin = true;
        temp = objDrag.Transform.LocalPosition;
        objDrag.Transform.LocalMoveTo(target.Transform.LocalPosition, SwapSeconds);
        target.Transform.LocalMoveTo(temp, SwapSeconds);
        DOWin();
    }
}
