
namespace Korvanta;

/// <summary>Carry one object to its drop point to win; a finished gesture loses, and the reaction character comes in.</summary>
public sealed class Level_102 : CarryToWinLevel
{
    protected override void FinishWin() => WinFinish();
    protected override void FinishLose() => LoseFinish(emoji: true);
}
