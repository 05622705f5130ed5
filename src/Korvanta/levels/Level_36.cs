using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A dial turned by dragging it: each drag event turns it a step the way the finger has gone, and
/// letting go after a clockwise step wins; any other release springs it back to zero. The scene's
/// finished gesture loses. Both endings set the base pair of flags as well as the level's own, so a
/// tap-to-shake object of the scene stops answering once the level has ended.
/// </summary>
public sealed class Level_36 : OwnFlagsLevel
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
        if (Decided) return;
        if (!StepRotation.Release(clockWise, ref isKey, ref isKey1, isForward)) return;
        IsWinLevel = true;
        WinFinish();
    }

    /// <summary>Guarded by the base pair, which both endings set.</summary>
    public override void OnUpdate()
    {
        if (IsWinLevel || IsLoseLevel) return;
        base.OnUpdate();
        IsLoseLevel = true;
        isLose = true;
        HideHint();
        DOLose();
    }
}
