using Korvanta.Engine;

namespace Korvanta;

/// <summary>A tap on the right object wins; a completed gesture (the scene's pinch) loses.</summary>
public sealed class Level_12 : Level
{
    public SceneObject beforeWin = null!;
    public SceneObject afterWin = null!;
    public new bool isWin;
    public new bool isLose;

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        beforeWin.SetActive(false);
        afterWin.SetActive(true);
        ShowEmoji();
        hint!.SetActive(false);
        GameController.instance.DoWin();
    }

    public override void OnUpdate()
    {
        if (isWin || isLose) return;
        isLose = true;
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }
}
