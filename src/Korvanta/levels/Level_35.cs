using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its trap loses; the scene's gesture component wins, swapping the
/// before object for the after one (no reaction character).
/// </summary>
public sealed class Level_35 : LosingDropLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    protected override void FinishLose() => LoseFinish(beforeLose, afterLose);
    protected override void FinishWin() => WinFinish(beforeWin, afterWin);
}
