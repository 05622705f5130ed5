using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap decides the win and shakes the win object with its sound; the win itself comes when the
/// shake is over (1.35 s), with the reaction character. The level is decided at the tap, so a gesture
/// finished during the shake ends nothing. The scene's finished gesture loses.
/// </summary>
public sealed class Level_93 : Level
{
    public SceneObject objWin = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public AudioClip sfxTree = null!;

    const float ShakeDegrees = 1.5f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        VibrateObject(() => { });
    }

    /// <summary>The shake, and the given step half a second in (here nothing: the shake itself ends the level).</summary>
    void VibrateObject(Callback? callback)
    {
        Vibrate();
        Shake.ScheduleEnding(this, callback);
    }

    void Vibrate()
    {
        SoundManager.instance?.PlayAudioClip(sfxTree);
        Shake.Vibrate(objWin, ShakeDegrees).OnComplete(() =>
        {
            Swap(beforeWin, afterWin);
            DOWin();
            ShowEmoji();
        });
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish();
    }
}
