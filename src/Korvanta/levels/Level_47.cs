using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>One object wins when dropped strictly inside the radius of its target; a finished gesture loses.</summary>
public sealed class Level_47 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public SceneObject target = null!;
    public float offset;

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
            WinFinish(emoji: true);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish();
    }
}
