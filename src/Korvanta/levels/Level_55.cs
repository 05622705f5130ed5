
namespace Korvanta;

/// <summary>
/// One object wins when dropped on its target, strictly inside the radius; it draws above the scene
/// while held. The scene's finished gesture loses. A drag carries the object and is no swipe, so it
/// ends the swipe tracker's stroke.
/// </summary>
public sealed class Level_55 : OwnFlagsCarryToWinLevel
{
    protected override void FinishWin() => WinFinish();
}
