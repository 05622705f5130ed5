using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One tap target wins with the reaction character; nothing loses, and a finished gesture does
/// nothing. Base flags.
/// </summary>
public sealed class Level_114 : Level
{
    public SceneObject beforeWin = null!, afterWin = null!;

    public void TapWin()
    {
        if (!BeginWin()) return;
        Swap(beforeWin, afterWin);
        DOWin();
        ShowEmoji();
    }

    /// <summary>A finished gesture neither wins nor loses here.</summary>
    public override void OnUpdate() { }
}
