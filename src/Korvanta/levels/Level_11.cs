using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A dial turned by dragging it: each drag event turns it a step the way the finger has gone, and
/// letting go after a clockwise turn wins; any other release springs it back to zero. The scene's
/// gesture wins as well.
/// </summary>
public sealed class Level_11 : OwnFlagsLevel
{
    public SceneObject clockWise = null!;
    public bool isForward, isKey, isKey1;
    public DirectionClockWise direction = null!;

    public void DragItem()
    {
        if (!Decided) StepRotation.Turn(direction, clockWise, ref isKey, ref isKey1, ref isForward);
    }

    public void EndDragItem()
    {
        if (!Decided && StepRotation.Release(clockWise, ref isKey, ref isKey1, isForward)) WinFinish();
    }

    /// <summary>Wins without the base hook.</summary>
    public override void OnUpdate()
    {
        if (!Decided) WinFinish();
    }
}
