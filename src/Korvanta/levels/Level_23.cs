using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two things that lose when dropped on their shared target (the one dropped goes out of the
/// picture), a rope whose end wins when dropped on its own target, and a tap target that wins. At
/// rest the rope is a still picture; while its end is dragged, and until it is back home, a drawn
/// line from the fixed end to the dragged end takes its place. The drags have no guard: after an
/// ending the things still move, but only the first ending counts.
/// </summary>
public sealed class Level_23 : OwnFlagsLevel
{
    /// <summary>Hidden by the loss; a losing drop first makes it the dropped object.</summary>
    public SceneObject beforeLose = null!, afterLose = null!;
    public Vector2 posDefault, posDefault1;
    public SceneObject objDrag = null!, objDrag1 = null!;
    /// <summary>Where either losing object counts when dropped.</summary>
    public SceneObject target = null!;
    public float offset;
    /// <summary>Taken from objDrag and used for both losing objects.</summary>
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>The still picture of the rope at rest, and the rope's dragged end.</summary>
    public SceneObject realLine = null!, objDragLine = null!;
    public SceneObject targetWin = null!;
    public float offsetLine;
    public Vector2 posDefaultLine;
    public LineRenderer lineRenderer = null!;
    /// <summary>The fixed end of the rope, and the end that moves with objDragLine.</summary>
    public SceneObject startPos = null!, endPos = null!;

    protected override void Start()
    {
        PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);
        posDefault1 = DragLift.Home(objDrag1);
        posDefaultLine = DragLift.Home(objDragLine);
        RopeDrag.Reset(lineRenderer, startPos.Transform);
    }

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem() => DropOnTarget(objDrag, posDefault);

    public void DragItem1() => DragLift.Lift(objDrag1, targetScale);

    public void EndDragItem1() => DropOnTarget(objDrag1, posDefault1);

    void DropOnTarget(SceneObject dropped, Vector2 home)
    {
        if (!EndDrop(dropped, originalScale, home, DropTest.Within(dropped, target, offset))) return;
        beforeLose = dropped;
        OnUpdate();
    }

    /// <summary>The first drag event swaps the still rope for the drawn one; the drawn one then follows the end.</summary>
    public void DragItemLine()
    {
        if (realLine.ActiveInHierarchy) Swap(realLine, lineRenderer.SceneObject);
        DragLift.FollowPointer(objDragLine);
        RopeDrag.Follow(lineRenderer, endPos.Transform);
    }

    public void EndDragItemLine()
    {
        // Back home, the still picture of the rope returns.
        if (EndRopeDrop(objDragLine, posDefaultLine, lineRenderer, startPos, endPos, DropTest.Within(objDragLine, targetWin, offsetLine),
                () => Swap(lineRenderer.SceneObject, realLine)))
            InteractiveWin();
    }

    public void InteractiveWin()
    {
        if (!Decided) WinFinish();
    }

    /// <summary>A losing drop ends here: the dropped object leaves the picture.</summary>
    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish(beforeLose, afterLose);
    }
}
