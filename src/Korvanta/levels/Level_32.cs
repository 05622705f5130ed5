using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A level that shows its own hint: the HUD's hint button goes at the start and the hint comes a
/// second later. Dropping the dragged object on its trap loses; the scene's gesture component wins,
/// with the reaction character.
/// </summary>
public sealed class Level_32 : LosingDropLevel
{
    public SceneObject beforeLose = null!, afterLose = null!;

    /// <summary>Seconds after the start at which the hint shows by itself.</summary>
    public const float HintDelay = 1f;

    protected override void Start()
    {
        base.Start();
        UIController.instance.hintObj!.SetActive(false);
        TaskUtil.Delay(this, UseHint, HintDelay);
    }

    /// <summary>Carrying the trap is no swipe: its stroke is dropped so it cannot pass for the winning gesture on the way.</summary>
    protected override void OnLift() => CancelSwipeStroke();

    protected override void FinishLose() => LoseFinish(beforeLose, afterLose);
    protected override void FinishWin() => WinFinish(emoji: true);
}
