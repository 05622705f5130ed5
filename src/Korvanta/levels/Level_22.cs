using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One thing to drag and two places to drop it. The winning place is tried first, so a drop that
/// reaches both wins; a drop near neither slides home. A finished gesture changes nothing.
/// </summary>
public sealed class Level_22 : Level
{
    public SceneObject objDrag = null!;
    public SceneObject targetWin = null!;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius for both drop points, in world units.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public Vector2 posDefault;
    public new bool isWin;
    public new bool isLose;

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

    public void EndDragItemWithTarget()
    {
        if (Decided) return;
        DragLift.Lower(objDrag, originalScale);
        if (DropTest.Within(objDrag, targetWin, offset))
        {
            isWin = true;
            DropTest.Settle(objDrag);
            DOWin();
        }
        else if (DropTest.Within(objDrag, targetLose, offset))
        {
            isLose = true;
            DropTest.Settle(objDrag);
            DOLose();
        }
        else SnapBack.Home(objDrag, posDefault);
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
