using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point wins; a finished gesture loses. The carried object draws
/// above the scene while it is held.
/// </summary>
public sealed class Level_90 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!, target = null!;
    public Vector2 posDefault;
    public float percentScale = 130f, offset;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;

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
        DragLift.Lower(objDragWin, originalScale);
        canvas.overrideSorting = false;
        if (!DropTest.Inside(objDragWin, target, offset))
        {
            SnapBack.Home(objDragWin, posDefault);
            return;
        }
        DropTest.Settle(objDragWin);
        if (Decided) return;
        HideHint();
        WinFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
