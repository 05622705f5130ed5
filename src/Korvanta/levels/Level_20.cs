using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// One object to drag. Its first drag fades in a pair of lips over a second, and when the fade ends
/// the level is won, wherever the object is by then; dropping it on its target wins at once. A tap
/// target wins too, and a finished gesture loses.
/// </summary>
public sealed class Level_20 : Level
{
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public SceneObject beforeWin = null!;
    public SceneObject afterWin = null!;
    public Image lips = null!;
    /// <summary>Whether the fade of the lips has been started.</summary>
    public bool showLips;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public SceneObject objDrag = null!;
    public SceneObject target = null!;
    public float offset;

    const float LipsSeconds = 1f;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void DragItem()
    {
        DragLift.Lift(objDrag, targetScale);
        if (showLips) return;
        showLips = true;
        lips.FadeTo(1f, LipsSeconds).OnComplete(() =>
        {
            DropTest.Settle(objDrag);
            HideHint();
            if (Decided) return;
            FinishWin();
        });
    }

    public void EndDragItem()
    {
        DragLift.Lower(objDrag, originalScale);
        if (!DropTest.Within(objDrag, target, offset))
        {
            SnapBack.Home(objDrag, posDefault);
            return;
        }
        DropTest.Settle(objDrag);
        HideHint();
        if (Decided) return;
        FinishWin();
    }

    public void InteractiveWin()
    {
        if (Decided) return;
        FinishWin();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        isLose = true;
        base.OnUpdate();
        beforeLose.SetActive(false);
        afterLose.SetActive(true);
        DOLose();
    }

    void FinishWin()
    {
        isWin = true;
        beforeWin.SetActive(false);
        afterWin.SetActive(true);
        DOWin();
    }
}
