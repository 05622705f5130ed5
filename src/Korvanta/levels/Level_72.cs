using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carry one object strictly inside its drop point's radius to win; a finished gesture of the scene
/// loses. Own flags: the base pair stays false.
/// </summary>
public sealed class Level_72 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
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
        base.OnUpdate();
        if (!Decided) LoseFinish();
    }
}
