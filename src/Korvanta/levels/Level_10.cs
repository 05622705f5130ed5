using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>One tap wins and swaps the win objects, as does the scene's gesture; another tap loses with the saw.</summary>
public sealed class Level_10 : OwnFlagsLevel
{
    public SceneObject objWinBefore = null!, objWinAfter = null!;
    public AudioClip? sfxSaw;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(objWinBefore, objWinAfter);
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        SoundManager.instance?.PlayAudioClip(sfxSaw);
        LoseFinish();
    }

    /// <summary>The gesture wins the same way as the winning tap (without the base hook).</summary>
    public override void OnUpdate() => InteractiveWin();
}
