using Korvanta.Engine;

namespace Korvanta;

/// <summary>One tap wins at once; another loses and shows what went wrong; so does the scene's gesture.</summary>
public sealed class Level_9 : Level
{
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public new bool isWin;
    public new bool isLose;

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        HideHint();
        DOWin();
    }

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        HideHint();
        beforeLose.SetActive(false);
        afterLose.SetActive(true);
        DOLose();
    }

    /// <summary>The gesture loses the same way as the losing tap.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        InteractiveLose();
    }
}
