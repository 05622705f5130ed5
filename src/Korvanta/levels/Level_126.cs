using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// In a scene whose gesture is a swipe: carrying the wrong object onto its drop point loses, and
/// every drag event drops the stroke it started, so carrying it over the swipe-through objects is no
/// swipe. A finished swipe wins, swapping the win objects, with the reaction character.
/// </summary>
public sealed class Level_126 : CarryToLoseLevel
{
    public SwipeT swipeT = null!;
    public SceneObject beforeWin = null!, afterWin = null!;

    protected override void OnLift() => swipeT.isDraging = false;
    protected override void FinishWin() => WinFinish(beforeWin, afterWin, emoji: true);
}
