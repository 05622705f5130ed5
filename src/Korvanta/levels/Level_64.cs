
namespace Korvanta;

/// <summary>
/// Dropping the dragged object strictly within <see cref="offset"/> of its target wins; the scene's
/// finished gesture loses. The level keeps its own flags, so the base pair stays false.
/// </summary>
public sealed class Level_64 : OwnFlagsCarryToWinLevel
{
    protected override void FinishWin() => WinFinish();
}
