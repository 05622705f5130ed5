using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A dial turned by dragging it: each drag event turns it a step the way the finger has gone, and
/// letting go after a clockwise turn wins; any other release springs it back to zero.
/// </summary>
public sealed class Level_11 : Level
{
    public SceneObject clockWise = null!;
    public bool isForward;
    public bool isKey;
    public bool isKey1;
    public DirectionClockWise direction = null!;
    public new bool isWin;
    public new bool isLose;

    public void DragItem()
    {
        if (isWin || isLose) return;
        StepRotation.Turn(direction, clockWise, ref isKey, ref isKey1, ref isForward);
    }

    public void EndDragItem()
    {
        if (isWin || isLose) return;
        if (!StepRotation.Release(clockWise, ref isKey, ref isKey1, isForward)) return;
        Won();
    }

    public override void OnUpdate()
    {
        if (isWin || isLose) return;
        Won();
    }

    void Won()
    {
        isWin = true;
        hint!.SetActive(false);
        GameController.instance.DoWin();
    }
}
