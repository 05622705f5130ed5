using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its target loses; the win comes from the scene's gesture
/// component, through the gesture hook.
/// </summary>
public sealed class Level_5 : OwnFlagsLevel
{
    public SceneObject objWinBefore = null!, objWinAfter = null!;
    public SceneObject objLoseBefore = null!, objLoseAfter = null!;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Vector2 posDefault;
    public SceneObject objDrag = null!, targetLose = null!;
    /// <summary>Hit radius of the losing drop point, in world units.</summary>
    public float offset;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => GuardedLift(objDrag, targetScale);

    public void EndDragItem()
    {
        if (GuardedDropOn(objDrag, originalScale, posDefault, targetLose, offset)) LoseFinish(objLoseBefore, objLoseAfter);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish(objWinBefore, objWinAfter);
    }
}
