
namespace Korvanta;

/// <summary>
/// One object wins when dropped strictly inside its target's radius; it draws above the scene only
/// while held. The scene's finished gesture loses. A drag carries the object and is no swipe, so it
/// ends the swipe tracker's stroke.
/// </summary>
public sealed class Level_92 : OwnFlagsCarryToWinLevel
{
    protected override void FinishWin() => WinFinish();
}
