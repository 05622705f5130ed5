using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// An object wins when dropped strictly inside the radius of its target. A dial turned by dragging
/// it loses when let go after a clockwise step; let go after an anticlockwise one it springs back to
/// zero with the fail sound (the other way round from the dials that win). The level keeps the base
/// end flags.
/// </summary>
public sealed class Level_46 : Level
{
    public SceneObject objDragWin = null!;
    public SceneObject afterWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public SceneObject target = null!;
    public float offset;

    public SceneObject clockWise = null!;
    public bool isForward, isKey, isKey1;
    public DirectionClockWise direction = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin()
    {
        if (Decided) return;
        DragLift.Lift(objDragWin, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItemWin()
    {
        canvas.overrideSorting = false;
        if (EndDrop(objDragWin, originalScale, posDefault, DropTest.Inside(objDragWin, target, offset)) && !Decided)
            WinFinish(objDragWin, afterWin, emoji: true);
    }

    public void DragItem()
    {
        if (!Decided) StepRotation.Turn(direction, clockWise, ref isKey, ref isKey1, ref isForward);
    }

    public void EndDragItem()
    {
        if (Decided) return;
        if (StepRotation.Release(clockWise, ref isKey, ref isKey1, isForward)) LoseFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) base.OnUpdate();
    }
}
