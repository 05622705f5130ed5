using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One thing to drag and two places to drop it. The winning place is tried first, so a drop that
/// reaches both wins; a drop near neither slides home. A finished gesture changes nothing.
/// </summary>
public sealed class Level_22 : OwnFlagsLevel
{
    public SceneObject objDrag = null!, targetWin = null!, targetLose = null!;
    /// <summary>Hit radius for both drop points, in world units.</summary>
    public float offset, percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Vector2 posDefault;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => GuardedLift(objDrag, targetScale);

    public void EndDragItemWithTarget()
    {
        switch (GuardedDropFirst(objDrag, originalScale, posDefault, offset, targetWin, targetLose))
        {
            case 0: WinFinish(); break;
            case 1: LoseFinish(); break;
        }
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
