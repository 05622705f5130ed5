using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap drops the win object 120 units with its clip and wins once it has landed. Tapping the lose
/// object shakes it with its clip, and the loss comes when the whole shake is over. The scene's
/// finished gesture wins the same way as the tap.
/// </summary>
public sealed class Level_30 : OwnFlagsLevel
{
    public SceneObject objWin = null!, objWinAfter = null!, objLose = null!, objLoseAfter = null!;
    public AudioClip sfxVase = null!, sfxDoor = null!;

    /// <summary>How far the win object drops, in local units, and how long it takes.</summary>
    public const float DropDistance = 120f;
    public const float DropSeconds = 0.25f;
    const float ShakeDegrees = 1.5f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxVase);
        var t = objWin.Transform;
        var from = t.LocalPosition;
        t.LocalMoveTo(new Vector3(from.X, from.Y - DropDistance, from.Z), DropSeconds).OnComplete(() => WinFinish(objWin, objWinAfter));
    }

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        VibrateObject(() => { });
    }

    /// <summary>Shakes the lose object and runs the callback half a second in.</summary>
    public void VibrateObject(Callback? callback)
    {
        Vibrate();
        Shake.ScheduleEnding(this, callback);
    }

    /// <summary>The loss comes when the whole shake has played out.</summary>
    public void Vibrate() => Shake.Vibrate(objLose, ShakeDegrees).OnComplete(() => LoseFinish(objLose, objLoseAfter));

    public override void OnUpdate()
    {
        base.OnUpdate();
        InteractiveWin();
    }
}
