using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dragging the object more than 200 units from its place loses; a shorter drag slides it home.
/// The scene's finished gesture wins and swaps the before picture for the after one.
/// </summary>
public sealed class Level_28 : Level
{
    public SceneObject beforeWin = null!;
    public SceneObject afterWin = null!;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public SceneObject objDragLose = null!;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDragLose);
        (targetScale, originalScale) = DragLift.Scales(objDragLose, percentScale);
    }

    public void DragItemLose()
    {
        if (Decided) return;
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragItemLose()
    {
        DragLift.Lower(objDragLose, originalScale);
        if (!DropTest.MovedAway(objDragLose, posDefault))
        {
            SnapBack.Home(objDragLose, posDefault);
            return;
        }
        DropTest.Settle(objDragLose);
        HideHint();
        if (Decided) return;
        isLose = true;
        DOLose();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        isWin = true;
        beforeWin.SetActive(false);
        afterWin.SetActive(true);
        DOWin();
    }
}
