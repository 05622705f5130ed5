using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Two things that lose when dropped on their shared target (the one dropped goes out of the
/// picture), a rope whose end wins when dropped on its own target, and a tap target that wins. At
/// rest the rope is a still picture; while its end is dragged, and until it is back home, a drawn
/// line from the fixed end to the dragged end takes its place. The drags have no guard: after an
/// ending the things still move, but only the first ending counts.
/// </summary>
public sealed class Level_23 : Level
{
    /// <summary>Hidden by the loss; a losing drop first makes it the dropped object.</summary>
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public Vector2 posDefault1;
    public SceneObject objDrag = null!;
    public SceneObject objDrag1 = null!;
    /// <summary>Where either losing object counts when dropped.</summary>
    public SceneObject target = null!;
    public float offset;
    /// <summary>Taken from objDrag and used for both losing objects.</summary>
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    /// <summary>The still picture of the rope at rest.</summary>
    public SceneObject realLine = null!;
    /// <summary>The dragged end of the rope.</summary>
    public SceneObject objDragLine = null!;
    public SceneObject targetWin = null!;
    public float offsetLine;
    public Vector2 posDefaultLine;
    public LineRenderer lineRenderer = null!;
    /// <summary>The fixed end of the rope.</summary>
    public SceneObject startPos = null!;
    /// <summary>The end of the rope that moves with objDragLine.</summary>
    public SceneObject endPos = null!;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        posDefault1 = DragLift.Home(objDrag1);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
        posDefaultLine = DragLift.Home(objDragLine);
        RopeDrag.Reset(lineRenderer, startPos.Transform);
    }

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem() => DropOnTarget(objDrag, posDefault);

    public void DragItem1() => DragLift.Lift(objDrag1, targetScale);

    public void EndDragItem1() => DropOnTarget(objDrag1, posDefault1);

    void DropOnTarget(SceneObject dropped, Vector2 home)
    {
        DragLift.Lower(dropped, originalScale);
        if (DropTest.Within(dropped, target, offset))
        {
            beforeLose = dropped;
            DropTest.Settle(dropped);
            HideHint();
            OnUpdate();
        }
        else SnapBack.Home(dropped, home);
    }

    /// <summary>The first drag event swaps the still rope for the drawn one; the drawn one then follows the end.</summary>
    public void DragItemLine()
    {
        if (realLine.ActiveInHierarchy)
        {
            realLine.SetActive(false);
            lineRenderer.SceneObject.SetActive(true);
        }
        DragLift.FollowPointer(objDragLine);
        RopeDrag.Follow(lineRenderer, endPos.Transform);
    }

    public void EndDragItemLine()
    {
        if (DropTest.Within(objDragLine, targetWin, offsetLine))
        {
            DropTest.Settle(objDragLine);
            HideHint();
            if (Decided) return;
            isWin = true;
            DOWin();
            return;
        }
        // Back home the still picture of the rope returns.
        RopeDrag.SnapBack(objDragLine, posDefaultLine, lineRenderer, startPos.Transform, endPos.Transform).OnComplete(() =>
        {
            realLine.SetActive(true);
            lineRenderer.SceneObject.SetActive(false);
        });
    }

    public void InteractiveWin()
    {
        if (Decided) return;
        isWin = true;
        DOWin();
    }

    /// <summary>A losing drop ends here: the dropped object leaves the picture.</summary>
    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        isLose = true;
        beforeLose.SetActive(false);
        afterLose.SetActive(true);
        DOLose();
    }
}
