using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap shakes the win object while its bell rings, and the level is won when the whole shake is
/// over (1.35 s). The win flag is set at the tap, so a gesture finished during the shake does
/// nothing; before it, a finished gesture loses.
/// </summary>
public sealed class Level_63 : Level
{
    public SceneObject objWin = null!;
    public AudioClip sfxBell = null!;

    const float ShakeDegrees = 1.5f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxBell);
        Shake.Vibrate(objWin, ShakeDegrees).OnComplete(DOWin);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish();
    }
}
