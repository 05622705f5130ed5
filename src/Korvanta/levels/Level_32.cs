using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A level that shows its own hint: the HUD's hint button goes at the start and the hint comes a
/// second later. Dropping the dragged object on its trap loses; the scene's gesture component wins,
/// with the reaction character.
/// </summary>
public sealed class Level_32 : OwnFlagsLevel
{
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the trap, in world units (a drop this far away still hits).</summary>
    public float offsetLose;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    /// <summary>Seconds after the start at which the hint shows by itself.</summary>
    public const float HintDelay = 1f;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        UIController.instance.hintObj!.SetActive(false);
        TaskUtil.Delay(this, UseHint, HintDelay);
    }

    /// <summary>Carrying the trap is no swipe: its stroke is dropped so it cannot pass for the winning gesture on the way.</summary>
    public void DragLose()
    {
        if (Decided) return;
        CancelSwipeStroke();
        DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Within(objDragLose, targetLose, offsetLose)) && !Decided)
            LoseFinish(beforeLose, afterLose);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(emoji: true);
    }
}
