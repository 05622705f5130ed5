using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the wrong object onto its drop point loses, with the reaction character; a finished
/// gesture wins with a before and after swap.
/// </summary>
public sealed class Level_107 : CarryToLoseLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;

    protected override void FinishLose() => LoseFinish(emoji: true);
    protected override void FinishWin() => WinFinish(beforeWin, afterWin);
}
