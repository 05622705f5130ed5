using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object strictly within <see cref="offset"/> of its target wins and swaps the
/// win objects; the scene's finished gesture loses, swaps the lose objects and takes the dryer away.
/// The level keeps its own flags, so the base pair stays false.
/// </summary>
public sealed class Level_67 : OwnFlagsCarryToWinLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject dryer = null!;

    protected override void FinishWin() => WinFinish(beforeWin, afterWin);

    protected override void FinishLose()
    {
        dryer.SetActive(false);
        LoseFinish(beforeLose, afterLose);
    }
}
