using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object strictly inside its drop point's radius loses; the scene's finished gesture
/// wins with the reaction character. Base flags.
/// </summary>
public sealed class Level_115 : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public float offset;
    public SceneObject target = null!;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    public void DragItemLose()
    {
        if (Decided) return;
        DragLift.Lift(objDragLose, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItemLose()
    {
        canvas.overrideSorting = false;
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Inside(objDragLose, target, offset)) && !Decided)
            LoseFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(emoji: true);
    }
}
