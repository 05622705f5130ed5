using Korvanta.Engine;

namespace Korvanta;

/// <summary>A tap on the right object wins; a completed gesture (the scene's pinch) loses.</summary>
public sealed class Level_12 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(beforeWin, afterWin, emoji: true);
    }

    /// <summary>Loses without the base hook.</summary>
    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
