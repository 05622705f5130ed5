using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dragging the object more than 200 units from its place wins; a shorter drag slides it home.
/// A finished gesture (the scene's pinch) loses.
/// </summary>
public sealed class Level_25 : OwnFlagsLevel
{
    public SceneObject objDrag = null!;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Vector2 posDefault;
    public SceneObject beforeLose = null!, afterLose = null!;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => GuardedLift(objDrag, targetScale);

    /// <summary>Guarded: after the ending a drop does nothing, not even the slide home.</summary>
    public void EndDragItemNotTarget()
    {
        if (!Decided && EndDrop(objDrag, originalScale, posDefault, DropTest.MovedAway(objDrag, posDefault))) WinFinish();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish(beforeLose, afterLose);
    }
}
