using Korvanta.Engine;

namespace Korvanta;

/// <summary>Two things to tap: one wins and one loses, each putting its after picture in place of its before one.</summary>
public sealed class Level_62 : Level
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(beforeWin, afterWin);
    }

    public void InteractiveLose()
    {
        if (!Decided) LoseFinish(beforeLose, afterLose);
    }

    /// <summary>No gesture ends this level.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
