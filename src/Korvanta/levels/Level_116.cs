using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A tap on the trap loses with a before/after swap; the scene's finished gesture wins with the
/// reaction character. Base flags.
/// </summary>
public sealed class Level_116 : Level
{
    public SceneObject beforeLose = null!, afterLose = null!;

    public void TapLose()
    {
        if (!BeginLose()) return;
        Swap(beforeLose, afterLose);
        DOLose();
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(emoji: true);
    }
}
