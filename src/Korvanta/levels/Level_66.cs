using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A curtain that taps open and close, and two tap targets: both put the fire out, but only the win
/// shows what put it out and moves the win object. The curtain ends nothing; what it covers is the
/// scene's business, and it keeps answering after the ending.
/// </summary>
public sealed class Level_66 : Level
{
    public SceneObject fire = null!, fireWin = null!;
    public SceneObject objWin = null!, objWinAfter = null!;
    public SceneObject curtainOpen = null!, curtainClose = null!;
    public AudioClip sfxCurtain = null!;
    public bool isCloseCurtain;

    public void InteractiveWin()
    {
        if (Decided) return;
        Swap(fire, fireWin);
        WinFinish(objWin, objWinAfter);
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        LoseFinish(fire);
    }

    public void TapCurtain() => CurtainToggle.Toggle(ref isCloseCurtain, curtainOpen, curtainClose, sfxCurtain);

    /// <summary>No gesture ends this level.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
