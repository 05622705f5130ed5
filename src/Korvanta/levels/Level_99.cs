using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap decides the loss and shakes the lose object with its sound; the loss itself comes when the
/// shake is over (1.35 s). The level is decided at the tap, so a gesture finished during the shake
/// ends nothing. The scene's finished gesture wins, with the reaction character.
/// </summary>
public sealed class Level_99 : Level
{
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public AudioClip sfxBasket = null!;

    const float ShakeDegrees = 1.5f;

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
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
        SoundManager.instance?.PlayAudioClip(sfxBasket);
        Shake.Vibrate(beforeLose, ShakeDegrees).OnComplete(() =>
        {
            Swap(beforeLose, afterLose);
            DOLose();
        });
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(beforeWin, afterWin, emoji: true);
    }
}
