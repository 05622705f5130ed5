using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The wobble of a tapped object: three turns of 0.15 s to +a, -a and back to 0 degrees, played
/// three times (1.35 s in all).
/// </summary>
public static class Shake
{
    public const float StepSeconds = 0.15f;
    public const int Loops = 3;
    /// <summary>Seconds after a shake starts at which a shake-then-ending runs its callback.</summary>
    public const float EndingDelay = 0.5f;

    public static Sequence Vibrate(SceneObject obj, float amplitude)
    {
        var t = obj.Transform;
        return new Sequence(obj)
            .Append(t.RotateTo(amplitude, StepSeconds))
            .Append(t.RotateTo(-amplitude, StepSeconds))
            .Append(t.RotateTo(0, StepSeconds))
            .SetLoops(Loops, LoopType.Restart);
    }

    /// <summary>
    /// A shake with a clip that plays once however often the object is tapped meanwhile: the clip plays
    /// only while allowed, which is cleared when it starts and set again when the shake completes.
    /// </summary>
    public static Sequence VibrateWithClip(SceneObject obj, float amplitude, AudioClip? clip,
        Func<bool> isAllowed, Action<bool> setAllowed, Action? onComplete = null)
    {
        if (isAllowed())
        {
            setAllowed(false);
            if (clip is not null) SoundManager.instance?.PlayAudioClip(clip);
        }
        return Vibrate(obj, amplitude).OnComplete(() =>
        {
            setAllowed(true);
            onComplete?.Invoke();
        });
    }

    /// <summary>The ending of a shake-then-ending: the callback, if any, half a second after the shake starts.</summary>
    public static Routine ScheduleEnding(Component owner, Callback? callback) =>
        TaskUtil.Delay(owner, () => callback?.Invoke(), EndingDelay);

    /// <summary>
    /// A shake-then-ending: the object shakes, and the callback, if any, runs half a second in while
    /// the shake goes on. Returns the shake, for a step of its own when it is over.
    /// </summary>
    public static Sequence ThenEnding(Component owner, SceneObject obj, float amplitude, Callback? callback)
    {
        var shake = Vibrate(obj, amplitude);
        ScheduleEnding(owner, callback);
        return shake;
    }
}
