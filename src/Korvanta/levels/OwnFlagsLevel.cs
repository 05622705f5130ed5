namespace Korvanta;

/// <summary>
/// A level that keeps its own pair of end flags, hiding the base pair of <see cref="Level"/>. Its
/// guard and finishes use its own pair and the base pair stays false for the whole level, so
/// VibrateObj (which reads the base pair) keeps answering taps after the level has ended.
/// </summary>
public abstract class OwnFlagsLevel : Level
{
    public new bool isWin;
    public new bool isLose;

    protected override bool Decided => isWin || isLose;
    protected override void MarkWon() => isWin = true;
    protected override void MarkLost() => isLose = true;
}
