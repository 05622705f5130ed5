using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object strictly inside its target's radius loses; the scene's finished gesture wins.
/// Once decided, neither the drag nor the gesture does anything more.
/// </summary>
public sealed class Level_100 : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>Hit radius of the target, in world units; a drop exactly this far away misses.</summary>
    public float offset;
    public SceneObject target = null!;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    /// <summary>Carrying the object is no swipe: it must not pass for one over the scene's swipe-through objects.</summary>
    public void DragItemLose()
    {
        CancelSwipeStroke();
        GuardedLift(objDragLose, targetScale);
    }

    public void EndDragItemLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Inside(objDragLose, target, offset)) && !Decided)
        {
            MarkLost();
            DOLose();
        }
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        MarkWon();
        DOWin();
    }
}
