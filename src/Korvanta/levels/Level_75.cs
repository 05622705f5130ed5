using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point loses; a swipe wins. A drag abandons the swipe stroke it
/// began, so carrying the object over the swipe's target is no swipe. The object's first child, a
/// marker, shows while it is carried and goes only when a missed drop has slid it all the way home.
/// </summary>
public sealed class Level_75 : Level
{
    public SwipeT swipeT = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject objDragLose = null!;
    public SceneObject objLoseAfter = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public float offset;
    public SceneObject target = null!;

    SceneObject Marker => objDragLose.Transform.GetChild(0).SceneObject;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItemLose()
    {
        if (Decided) return;
        swipeT.isDraging = false;
        Marker.SetActive(true);
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragItemLose()
    {
        DragLift.Lower(objDragLose, originalScale);
        if (!DropTest.Inside(objDragLose, target, offset))
        {
            var marker = Marker;
            SnapBack.Home(objDragLose, posDefault).OnComplete(() => marker.SetActive(false));
            return;
        }
        DropTest.Settle(objDragLose);
        if (Decided) return;
        HideHint();
        LoseFinish(objDragLose, objLoseAfter);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish(beforeWin, afterWin);
    }
}
