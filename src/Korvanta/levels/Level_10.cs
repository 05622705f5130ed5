using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>One tap wins and swaps the win objects, as does the scene's gesture; another tap loses with the saw.</summary>
public sealed class Level_10 : Level
{
    public SceneObject objWinBefore = null!;
    public SceneObject objWinAfter = null!;
    public new bool isWin;
    public new bool isLose;
    public AudioClip? sfxSaw;

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        objWinBefore.SetActive(false);
        objWinAfter.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoWin();
    }

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        SoundManager.instance?.PlayAudioClip(sfxSaw);
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }

    /// <summary>The gesture wins the same way as the winning tap.</summary>
    public override void OnUpdate() => InteractiveWin();
}
