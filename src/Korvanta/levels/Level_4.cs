using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One thing to drag and two places to drop it. The losing place is tried first, so a drop that
/// reaches both loses; the reaction character comes in over the loss, not the win. A finished
/// gesture changes nothing (the base hook).
/// </summary>
public sealed class Level_4 : Level
{
    public SceneObject objWinAfter = null!;
    public SceneObject objLoseAfter = null!;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public SceneObject objDrag = null!;
    public SceneObject targetLose = null!;
    public SceneObject targetWin = null!;
    /// <summary>Hit radius for both drop points, in world units.</summary>
    public float offset;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void DragItem()
    {
        if (Decided) return;
        DragLift.Lift(objDrag, targetScale);
    }

    public void EndDragItem()
    {
        if (Decided) return;
        DragLift.Lower(objDrag, originalScale);
        if (DropTest.Within(objDrag, targetLose, offset))
        {
            Spend();
            isLose = true;
            objDrag.SetActive(false);
            objLoseAfter.SetActive(true);
            DOLose();
            ShowEmoji();
        }
        else if (DropTest.Within(objDrag, targetWin, offset))
        {
            Spend();
            isWin = true;
            objDrag.SetActive(false);
            objWinAfter.SetActive(true);
            DOWin();
        }
        else SnapBack.Home(objDrag, posDefault);
    }

    /// <summary>A counted drop: the object takes no more drags and the hint goes.</summary>
    void Spend()
    {
        DropTest.Settle(objDrag);
        HideHint();
    }
}
