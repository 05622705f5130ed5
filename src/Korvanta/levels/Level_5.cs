using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its target loses; the win comes from the scene's gesture
/// component, through the gesture hook.
/// </summary>
public sealed class Level_5 : Level
{
    public SceneObject objWinBefore = null!;
    public SceneObject objWinAfter = null!;
    public SceneObject objLoseBefore = null!;
    public SceneObject objLoseAfter = null!;
    public new bool isWin;
    public new bool isLose;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public Vector2 posDefault;
    public SceneObject objDrag = null!;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the losing drop point, in world units.</summary>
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
            DropTest.Settle(objDrag);
            HideHint();
            isLose = true;
            objLoseBefore.SetActive(false);
            objLoseAfter.SetActive(true);
            DOLose();
        }
        else SnapBack.Home(objDrag, posDefault);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Decided) return;
        isWin = true;
        objWinBefore.SetActive(false);
        objWinAfter.SetActive(true);
        DOWin();
    }
}
