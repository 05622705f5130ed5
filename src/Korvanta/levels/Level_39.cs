using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its trap loses; the scene's gesture component wins, swapping the
/// before object for the after one, with the reaction character.
/// </summary>
public sealed class Level_39 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the trap, in world units (a drop this far away still hits).</summary>
    public float offsetLose;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    /// <summary>Carrying the trap is no stroke of paint: its stroke is dropped so it cannot pass for the winning gesture on the way.</summary>
    public void DragLose()
    {
        if (Decided) return;
        CancelSwipeStroke();
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Within(objDragLose, targetLose, offsetLose)) && !Decided)
            LoseFinish(beforeLose, afterLose);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(beforeWin, afterWin, emoji: true);
    }
}
