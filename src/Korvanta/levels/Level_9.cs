using Korvanta.Engine;

namespace Korvanta;

/// <summary>One tap wins at once; another loses and shows what went wrong; so does the scene's gesture.</summary>
public sealed class Level_9 : OwnFlagsLevel
{
    public SceneObject beforeLose = null!, afterLose = null!;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish();
    }

    public void InteractiveLose()
    {
        if (!Decided) LoseFinish(beforeLose, afterLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        InteractiveLose();
    }
}
