using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A swipe wins; carrying the wrong object onto its drop point loses, with the reaction character.
/// Every drag event ends the swipe stroke the drag began, so a carried object is never also a swipe.
/// </summary>
public sealed class Level_106 : CarryToLoseLevel
{
    public SwipeT swipeT = null!;
    public SceneObject beforeWin = null!, afterWin = null!;

    protected override void OnLift() => swipeT.isDraging = false;
    protected override void FinishLose() => LoseFinish(emoji: true);
    protected override void FinishWin() => WinFinish(beforeWin, afterWin);
}
