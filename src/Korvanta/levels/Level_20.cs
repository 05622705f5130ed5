using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// One object to drag. Its first drag fades in a pair of lips over a second, and when the fade ends
/// the level is won, wherever the object is by then; dropping it on its target wins at once. A tap
/// target wins too, and a finished gesture loses.
/// </summary>
public sealed class Level_20 : OwnFlagsLevel
{
    public SceneObject beforeLose = null!, afterLose = null!, beforeWin = null!, afterWin = null!;
    public Image lips = null!;
    /// <summary>Whether the fade of the lips has been started.</summary>
    public bool showLips;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject objDrag = null!, target = null!;
    public float offset;

    const float LipsSeconds = 1f;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem()
    {
        DragLift.Lift(objDrag, targetScale);
        if (showLips) return;
        showLips = true;
        lips.FadeTo(1f, LipsSeconds).OnComplete(() =>
        {
            DropTest.Settle(objDrag);
            HideHint();
            InteractiveWin();
        });
    }

    public void EndDragItem()
    {
        if (EndDrop(objDrag, originalScale, posDefault, DropTest.Within(objDrag, target, offset))) InteractiveWin();
    }

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(beforeWin, afterWin);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish(beforeLose, afterLose);
    }
}
