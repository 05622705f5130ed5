using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point (strictly inside the radius) swaps it for its after-object
/// and loses; a finished swipe wins with the reaction character. Each drag event ends the swipe
/// stroke in progress, so carrying the object over the swipe's target is no swipe. Base flags.
/// </summary>
public sealed class Level_112 : Level
{
    public SwipeT swipeT = null!;
    public SceneObject objDragLose = null!, objDragLoseAfter = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public float offset;
    public SceneObject target = null!;
    public SceneObject beforeWin = null!, afterWin = null!;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    public void DragItemLose()
    {
        if (Decided) return;
        swipeT.isDraging = false;
        DragLift.Lift(objDragLose, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItemLose()
    {
        canvas.overrideSorting = false;
        if (!EndDrop(objDragLose, originalScale, posDefault, DropTest.Inside(objDragLose, target, offset)) || Decided) return;
        LoseFinish(objDragLose, objDragLoseAfter);
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(beforeWin, afterWin, emoji: true);
    }
}
