using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object strictly within <see cref="offset"/> of its target wins and swaps the
/// win objects; the scene's finished gesture loses, swaps the lose objects and takes the dryer away.
/// The level keeps its own flags, so the base pair stays false.
/// </summary>
public sealed class Level_67 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
    public float offset;
    public SceneObject target = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject dryer = null!;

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
            WinFinish(beforeWin, afterWin);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        dryer.SetActive(false);
        LoseFinish(beforeLose, afterLose);
    }
}
