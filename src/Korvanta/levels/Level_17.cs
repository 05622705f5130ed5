using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// An object on a rope loses when pulled onto its target; the rope is drawn only while the object
/// is held. A second object wins when dropped on its own target, and a finished gesture wins too.
/// </summary>
public sealed class Level_17 : Level
{
    public new bool isWin;
    public new bool isLose;
    public SceneObject objDrag = null!;
    public SceneObject target = null!;
    public float offset;
    public Vector2 posDefault;
    public LineRenderer lineRenderer = null!;
    /// <summary>The fixed end of the rope.</summary>
    public SceneObject startPos = null!;
    /// <summary>The end of the rope that moves with <see cref="objDrag"/>.</summary>
    public SceneObject endPos = null!;
    public SceneObject after = null!;
    public SceneObject objWin = null!;
    public SceneObject objWin1 = null!;
    public SceneObject objDragWin = null!;
    public Vector2 posDefaultWin;
    public SceneObject targetWin = null!;
    public float offsetWin;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    /// <summary>Whether this drag has raised the winning object's canvas order.</summary>
    public bool isGetCanvas;

    /// <summary>How far the winning object's canvas order rises while it is dragged.</summary>
    const int OrderRaise = 2;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        RopeDrag.Reset(lineRenderer, startPos.Transform);
        lineRenderer.Enabled = false;
        posDefaultWin = DragLift.Home(objDragWin);
        (targetScale, originalScale) = DragLift.Scales(objDragWin, percentScale);
    }

    public void DragItem()
    {
        lineRenderer.Enabled = true;
        DragLift.FollowPointer(objDrag);
        RopeDrag.Follow(lineRenderer, endPos.Transform);
    }

    public void EndDragItem()
    {
        lineRenderer.Enabled = false;
        if (!DropTest.Within(objDrag, target, offset))
        {
            RopeDrag.SnapBack(objDrag, posDefault, lineRenderer, startPos.Transform, endPos.Transform);
            return;
        }
        DropTest.Settle(objDrag);
        HideHint();
        if (Decided) return;
        isLose = true;
        objDrag.SetActive(false);
        lineRenderer.SceneObject.SetActive(false);
        after.SetActive(true);
        GameController.instance.DoLose();
    }

    public void DragItemWin()
    {
        if (Decided) return;
        objDragWin.Transform.ScaleTo(targetScale, DragLift.ScaleSeconds);
        if (!isGetCanvas)
        {
            isGetCanvas = true;
            objDragWin.GetComponent<Canvas>()!.sortingOrder += OrderRaise;
        }
        DragLift.FollowPointer(objDragWin);
    }

    public void EndDragItemWin()
    {
        DragLift.Lower(objDragWin, originalScale);
        // Only a drag that raised the order lowers it: a drag after the ending raises nothing.
        if (isGetCanvas)
        {
            objDragWin.GetComponent<Canvas>()!.sortingOrder -= OrderRaise;
            isGetCanvas = false;
        }
        if (!DropTest.Within(objDragWin, targetWin, offsetWin))
        {
            SnapBack.Home(objDragWin, posDefaultWin);
            return;
        }
        DropTest.Settle(objDragWin);
        HideHint();
        if (Decided) return;
        isWin = true;
        objWin.SetActive(true);
        GameController.instance.DoWin();
        ShowEmoji();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        isWin = true;
        objWin1.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoWin();
        ShowEmoji();
    }
}
