using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dragging the object more than 200 units from its place wins; a shorter drag slides it home.
/// A finished gesture (the scene's pinch) loses.
/// </summary>
public sealed class Level_25 : Level
{
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public SceneObject objDrag = null!;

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

    public void EndDragItemNotTarget()
    {
        if (Decided) return;
        DragLift.Lower(objDrag, originalScale);
        if (DropTest.MovedAway(objDrag, posDefault))
        {
            isWin = true;
            DropTest.Settle(objDrag);
            HideHint();
            DOWin();
        }
        else SnapBack.Home(objDrag, posDefault);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        isLose = true;
        beforeLose.SetActive(false);
        afterLose.SetActive(true);
        DOLose();
    }
}
