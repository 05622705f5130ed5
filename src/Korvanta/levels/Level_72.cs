
namespace Korvanta;

/// <summary>
/// Carry one object strictly inside its drop point's radius to win; a finished gesture of the scene
/// loses. Own flags: the base pair stays false.
/// </summary>
public sealed class Level_72 : OwnFlagsCarryToWinLevel
{
    protected override void FinishWin() => WinFinish();
}
