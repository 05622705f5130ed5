using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The common shape of a level whose drag is the trap: the dragged object lifts while held, a drop
/// on its trap loses, any other drop slides it home, and the scene's gesture component wins. A level
/// on it says only how it wins and loses, and anything it does beside.
/// </summary>
public abstract class LosingDropLevel : OwnFlagsLevel
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the trap, in world units (a drop this far away still hits).</summary>
    public float offsetLose;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    /// <summary>The poses and reactions of the loss.</summary>
    protected abstract void FinishLose();

    /// <summary>The poses and reactions of the win.</summary>
    protected abstract void FinishWin();

    /// <summary>Runs as each drag of the trap begins, before the lift (a level that must forget a stroke, or raise the object, does it here).</summary>
    protected virtual void OnLift() { }

    /// <summary>Runs when a drop missed the trap and the object slides home.</summary>
    protected virtual void OnSlideHome() { }

    public void DragLose()
    {
        if (Decided) return;
        OnLift();
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Within(objDragLose, targetLose, offsetLose)))
        {
            if (!Decided) FinishLose();
            return;
        }
        OnSlideHome();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        FinishWin();
    }
}
