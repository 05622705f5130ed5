using Korvanta.Engine;

namespace Korvanta;

/// <summary>Two tap targets: one wins, one loses, and each swaps its own before picture for an after one.</summary>
public sealed class Level_13 : Level
{
    public SceneObject winBefore = null!;
    public SceneObject winAfter = null!;
    public SceneObject loseBefore = null!;
    public SceneObject loseAfter = null!;
    public new bool isWin;
    public new bool isLose;

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        winBefore.SetActive(false);
        winAfter.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoWin();
        ShowEmoji();
    }

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        loseBefore.SetActive(false);
        loseAfter.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }

    /// <summary>No gesture decides this level.</summary>
    public override void OnUpdate() { }
}
