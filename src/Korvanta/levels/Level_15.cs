using Korvanta.Engine;

namespace Korvanta;

/// <summary>Two tap targets: one breaks a thing open and wins, the other brings on the rain and loses.</summary>
public sealed class Level_15 : Level
{
    public SceneObject rain = null!;
    public SceneObject eiffelBefore = null!;
    public SceneObject eiffelBroken = null!;
    public new bool isWin;
    public new bool isLose;

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        rain.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        eiffelBefore.SetActive(false);
        eiffelBroken.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoWin();
    }

    /// <summary>No gesture decides this level.</summary>
    public override void OnUpdate() { }
}
