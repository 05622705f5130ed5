using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point loses; a finished swipe wins. Every drag event abandons
/// the swipe stroke, so carrying the object across the swipe's target is no swipe.
/// </summary>
public sealed class Level_85 : Level
{
    public SwipeT swipeT = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject objDragLose = null!, target = null!;
    public Vector2 posDefault;
    public float percentScale = 130f, offset;
    public Vector3 targetScale, originalScale;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItemLose()
    {
        if (Decided) return;
        swipeT.isDraging = false;
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragItemLose()
    {
        DragLift.Lower(objDragLose, originalScale);
        if (!DropTest.Inside(objDragLose, target, offset))
        {
            SnapBack.Home(objDragLose, posDefault);
            return;
        }
        DropTest.Settle(objDragLose);
        if (Decided) return;
        HideHint();
        LoseFinish();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish(beforeWin, afterWin);
    }
}
