using Korvanta.Engine;
using Korvanta.Engine.Tweens;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A tap wobbles the win object and wins when the wobble is over (the level is decided at the tap, so
/// nothing ends it meanwhile); a finished gesture loses with its own sound.
/// </summary>
public sealed class Level_73 : Level
{
    public SceneObject objWin = null!;
    public SceneObject winAfter = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public AudioClip sfxCloud = null!, sfxTent = null!;

    const float WobbleDegrees = 1f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxCloud);
        HideHint();
        Shake.Vibrate(objWin, WobbleDegrees).OnComplete(() => WinFinish(show: winAfter));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!BeginLose()) return;
        Swap(beforeLose, afterLose);
        SoundManager.instance?.PlayAudioClip(sfxTent);
        DOLose();
    }
}
