using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point (strictly inside the radius) swaps it for its after-object
/// and loses; a finished swipe wins with the reaction character. Each drag event ends the swipe
/// stroke in progress, so carrying the object over the swipe's target is no swipe. Base flags.
/// </summary>
public sealed class Level_112 : CarryToLoseLevel
{
    public SwipeT swipeT = null!;
    public SceneObject objDragLoseAfter = null!;
    public SceneObject beforeWin = null!, afterWin = null!;

    protected override void OnLift() => swipeT.isDraging = false;
    protected override void FinishLose() => LoseFinish(objDragLose, objDragLoseAfter);
    protected override void FinishWin() => WinFinish(beforeWin, afterWin, emoji: true);
}
