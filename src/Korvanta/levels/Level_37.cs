using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Tapping the win object decides the level at once: it shakes with its clip and the win comes when
/// the whole shake has run (1.35 s). The scene's finished gesture loses, with its own clip.
/// </summary>
public sealed class Level_37 : OwnFlagsLevel
{
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject objWin = null!;
    public AudioClip sfxTree = null!;
    public AudioClip sfxSwipe = null!;

    const float WinShakeDegrees = 1.5f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxTree);
        VibrateObject(() => { });
    }

    public void VibrateObject(Callback? callback)
    {
        Vibrate();
        Shake.ScheduleEnding(this, callback);
    }

    /// <summary>The win is reported when the shake completes; the flag was set by the tap.</summary>
    public void Vibrate() => Shake.Vibrate(objWin, WinShakeDegrees).OnComplete(DOWin);

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        SoundManager.instance?.PlayAudioClip(sfxSwipe);
        LoseFinish(beforeLose, afterLose);
    }
}
