using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap wins, a finished gesture loses, and both bring out the tree; the win also trades its before
/// object for its after one.
/// </summary>
public sealed class Level_88 : Level
{
    public SceneObject tree = null!;
    public SceneObject objBeforeWin = null!, objAfterWin = null!;

    public void InteractiveWin()
    {
        if (Decided) return;
        MarkWon();
        tree.SetActive(true);
        WinFinish(objBeforeWin, objAfterWin);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Decided) return;
        MarkLost();
        tree.SetActive(true);
        LoseFinish();
    }
}
