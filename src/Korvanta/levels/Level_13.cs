using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two tap targets: one wins, one loses, and each swaps its own before picture for an after one. No
/// gesture decides this level.
/// </summary>
public sealed class Level_13 : OwnFlagsLevel
{
    public SceneObject winBefore = null!, winAfter = null!, loseBefore = null!, loseAfter = null!;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(winBefore, winAfter, emoji: true);
    }

    public void InteractiveLose()
    {
        if (!Decided) LoseFinish(loseBefore, loseAfter);
    }
}
