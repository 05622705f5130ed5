using Korvanta.Engine;

namespace Korvanta;

/// <summary>A tap on the trap loses; the scene's finished gesture wins.</summary>
public sealed class Level_49 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;

    public void InteractiveLose()
    {
        if (!Decided) LoseFinish();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(beforeWin, afterWin);
    }
}
