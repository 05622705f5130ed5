
namespace Korvanta;

/// <summary>
/// Carrying the wrong object onto its drop point loses, with the reaction character; the scene's
/// finished gesture wins.
/// </summary>
public sealed class Level_127 : CarryToLoseLevel
{
    protected override void FinishLose() => LoseFinish(emoji: true);
    protected override void FinishWin() => WinFinish();
}
