using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap wins, swapping the other object for its after look, with the reaction character. The
/// scene's gestures end nothing.
/// </summary>
public sealed class Level_124 : Level
{
    public SceneObject otherBefore = null!, otherAfter = null!;

    public void TapWin()
    {
        if (!Decided) WinFinish(otherBefore, otherAfter, emoji: true);
    }

    public override void OnUpdate() { }
}
