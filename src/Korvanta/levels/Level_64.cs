using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object strictly within <see cref="offset"/> of its target wins; the scene's
/// finished gesture loses. The level keeps its own flags, so the base pair stays false.
/// </summary>
public sealed class Level_64 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
    public float offset;
    public SceneObject target = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin()
    {
        if (Decided) return;
        DragLift.Lift(objDragWin, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItemWin()
    {
        canvas.overrideSorting = false;
        if (EndDrop(objDragWin, originalScale, posDefault, DropTest.Inside(objDragWin, target, offset)) && !Decided)
            WinFinish();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish();
    }
}
