using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A swipe wins; carrying the wrong object onto its drop point loses, with the reaction character.
/// Every drag event ends the swipe stroke the drag began, so a carried object is never also a swipe.
/// </summary>
public sealed class Level_106 : Level
{
    public SwipeT swipeT = null!;
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the drop point, in world units (strictly less counts).</summary>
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
        if (RaisedDropInside(objDragLose, originalScale, posDefault, canvas, target, offset)) LoseFinish(emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(beforeWin, afterWin);
    }
}
