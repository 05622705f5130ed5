using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its trap loses; while held it draws above the rest of the scene,
/// and after a losing drop it stays there. The scene's gesture component wins, with the reaction
/// character.
/// </summary>
public sealed class Level_40 : OwnFlagsLevel
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the trap, in world units (a drop this far away still hits).</summary>
    public float offsetLose;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>The held object's canvas has been raised for this drag.</summary>
    public bool isGetCanvas;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragLose()
    {
        if (Decided) return;
        if (!isGetCanvas)
        {
            CanvasOf(objDragLose).overrideSorting = true;
            isGetCanvas = true;
        }
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Within(objDragLose, targetLose, offsetLose)))
        {
            if (!Decided) LoseFinish();
            return;
        }
        isGetCanvas = false;
        CanvasOf(objDragLose).overrideSorting = false;
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(emoji: true);
    }

    static Canvas CanvasOf(SceneObject obj) => obj.GetComponent<Canvas>()!;
}
