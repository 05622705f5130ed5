namespace Korvanta;

/// <summary>
/// <see cref="CarryToWinLevel"/> for a level that keeps its own pair of end flags (see
/// <see cref="OwnFlagsLevel"/>): the base pair stays false for the whole level.
/// </summary>
public abstract class OwnFlagsCarryToWinLevel : CarryToWinLevel
{
    public new bool isWin;
    public new bool isLose;

    protected override bool Decided => isWin || isLose;
    protected override void MarkWon() => isWin = true;
    protected override void MarkLost() => isLose = true;
}
