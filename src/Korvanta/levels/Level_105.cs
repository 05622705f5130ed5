using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap on the switch wins: the switch flips, the dark comes down over the scene, then the win and
/// the reaction character. A finished gesture loses.
/// </summary>
public sealed class Level_105 : Level
{
    public SceneObject switchBefore = null!, switchAfter = null!;
    public SceneObject bgBlack = null!;

    public void TapWin()
    {
        if (Decided) return;
        // The room changes before the level counts as won.
        Swap(switchBefore, switchAfter);
        bgBlack.SetActive(true);
        WinFinish(emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
