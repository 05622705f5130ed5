using Korvanta.Engine;
using Korvanta.Engine.Tweens;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A tapped object wobbles with a sound. Taps are ignored while it wobbles and once the current
/// level's own win or lose flag is set.
/// </summary>
public sealed class VibrateObj : Component
{
    public SceneObject obj = null!;
    /// <summary>Wobble angle in degrees.</summary>
    public float rorateZ = 1.5f;
    public bool allowClick = true;
    public AudioClip? sfxVibrate;

    public void TapObject()
    {
        var level = GameController.instance.currentLevel;
        if ((level is not null && (level.isLose || level.isWin)) || !allowClick) return;
        allowClick = false;
        if (sfxVibrate is not null) EffectSound.PlayOnce(sfxVibrate);
        VibrateObject(() => { });
    }

    /// <summary>Wobbles, and runs the callback half a second in, while the wobble goes on.</summary>
    public void VibrateObject(Callback? callback)
    {
        Shake.Vibrate(obj, rorateZ).OnComplete(() => allowClick = true);
        Shake.ScheduleEnding(this, callback);
    }
}
