using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point wins, and the object gives way to its after-win look. Two
/// curtains open and close at a tap each, independently; they decide nothing. A finished gesture loses;
/// a drag that carries the object is no gesture.
/// </summary>
public sealed class Level_81 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!, objAfterWin = null!, target = null!;
    public Vector2 posDefault;
    public float percentScale = 130f, offset;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public SceneObject curtainOpen1 = null!, curtainClose1 = null!;
    public bool isCloseCurtain1;
    public SceneObject curtainOpen2 = null!, curtainClose2 = null!;
    public bool isCloseCurtain2;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin()
    {
        if (Decided) return;
        // Carried flowers are no sweep: without ending the stroke, taking them through a closed
        // curtain would count as yanking it.
        CancelSwipeStroke();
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
        WinFinish(objDragWin, objAfterWin);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }

    /// <summary>The scene binds 1 to the first curtain and 2 to the second; any other id is no curtain.</summary>
    public void TapCurtain(int id)
    {
        if (id == 1) CurtainToggle.Toggle(ref isCloseCurtain1, curtainOpen1, curtainClose1);
        else if (id == 2) CurtainToggle.Toggle(ref isCloseCurtain2, curtainOpen2, curtainClose2);
    }
}
