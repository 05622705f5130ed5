using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// In a scene whose gesture is a swipe: carrying the wrong object onto its drop point loses, and
/// every drag event drops the stroke it started, so carrying it over the swipe-through objects is no
/// swipe. A finished swipe wins, swapping the win objects, with the reaction character.
/// </summary>
public sealed class Level_126 : Level
{
    public SwipeT swipeT = null!;
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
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
        RaisedLift(objDragLose, targetScale, canvas);
    }

    public void EndDragItemLose()
    {
        if (RaisedDropInside(objDragLose, originalScale, posDefault, canvas, target, offset)) LoseFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(beforeWin, afterWin, emoji: true);
    }
}
