using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// An object on a rope loses when pulled onto its target; the rope is drawn only while the object
/// is held. A second object wins when dropped on its own target, and a finished gesture wins too.
/// </summary>
public sealed class Level_17 : OwnFlagsLevel
{
    public SceneObject objDrag = null!, target = null!;
    public float offset;
    public Vector2 posDefault;
    public LineRenderer lineRenderer = null!;
    /// <summary>The fixed end of the rope, and the end that moves with <see cref="objDrag"/>.</summary>
    public SceneObject startPos = null!, endPos = null!;
    public SceneObject after = null!, objWin = null!, objWin1 = null!;
    public SceneObject objDragWin = null!, targetWin = null!;
    public Vector2 posDefaultWin;
    public float offsetWin, percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>Whether this drag has raised the winning object's canvas order.</summary>
    public bool isGetCanvas;

    /// <summary>How far the winning object's canvas order rises while it is dragged.</summary>
    const int OrderRaise = 2;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        RopeDrag.Reset(lineRenderer, startPos.Transform);
        lineRenderer.Enabled = false;
        PrepareDrag(objDragWin, percentScale, out posDefaultWin, out targetScale, out originalScale);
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
        if (!EndRopeDrop(objDrag, posDefault, lineRenderer, startPos, endPos, DropTest.Within(objDrag, target, offset)) || Decided) return;
        Swap(objDrag, after);
        LoseFinish(lineRenderer.SceneObject);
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
        // Only a drag that raised the order lowers it: a drag after the ending raises nothing.
        if (isGetCanvas)
        {
            objDragWin.GetComponent<Canvas>()!.sortingOrder -= OrderRaise;
            isGetCanvas = false;
        }
        if (EndDrop(objDragWin, originalScale, posDefaultWin, DropTest.Within(objDragWin, targetWin, offsetWin)) && !Decided)
            WinFinish(show: objWin, emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(show: objWin1, emoji: true);
    }
}
