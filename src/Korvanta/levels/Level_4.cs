using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One thing to drag and two places to drop it. The losing place is tried first, so a drop that
/// reaches both loses; the reaction character comes in over the loss, not the win. A finished
/// gesture changes nothing (the base hook).
/// </summary>
public sealed class Level_4 : OwnFlagsLevel
{
    public SceneObject objWinAfter = null!, objLoseAfter = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject objDrag = null!, targetLose = null!, targetWin = null!;
    /// <summary>Hit radius for both drop points, in world units.</summary>
    public float offset;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => GuardedLift(objDrag, targetScale);

    public void EndDragItem()
    {
        switch (GuardedDropFirst(objDrag, originalScale, posDefault, offset, targetLose, targetWin))
        {
            case 0: LoseFinish(objDrag, objLoseAfter, emoji: true); break;
            case 1: WinFinish(objDrag, objWinAfter); break;
        }
    }
}
