using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Two tap targets: one breaks a thing open and wins, the other brings on the rain and loses. No
/// gesture decides this level.
/// </summary>
public sealed class Level_15 : OwnFlagsLevel
{
    public SceneObject rain = null!, eiffelBefore = null!, eiffelBroken = null!;

    public void InteractiveLose()
    {
        if (!Decided) LoseFinish(show: rain);
    }

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(eiffelBefore, eiffelBroken);
    }
}
