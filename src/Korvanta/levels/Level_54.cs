using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Only the scene's finished gesture ends this level: it swaps two objects and wins. The level keeps
/// no end flags; the swap is its record of the win, so a gesture reported a second time (a finger
/// over two swipe-through objects at once, or a second gesture component of the scene) wins nothing more.
/// </summary>
public sealed class Level_54 : Level
{
    public SceneObject objBefore = null!, objAfter = null!;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!objBefore.ActiveSelf) return;
        Swap(objBefore, objAfter);
        DOWin();
    }
}
