using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its trap loses; the scene's gesture component wins, swapping the
/// before object for the after one, with the reaction character.
/// </summary>
public sealed class Level_39 : LosingDropLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    /// <summary>Carrying the trap is no stroke of paint: its stroke is dropped so it cannot pass for the winning gesture on the way.</summary>
    protected override void OnLift() => CancelSwipeStroke();

    protected override void FinishLose() => LoseFinish(beforeLose, afterLose);
    protected override void FinishWin() => WinFinish(beforeWin, afterWin, emoji: true);
}
