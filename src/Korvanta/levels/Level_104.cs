using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carry one object to its drop point to win, with a before and after swap and the reaction character;
/// a finished gesture loses with a swap of its own.
/// </summary>
public sealed class Level_104 : CarryToWinLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    protected override void FinishWin() => WinFinish(beforeWin, afterWin, emoji: true);
    protected override void FinishLose() => LoseFinish(beforeLose, afterLose);
}
