using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap sets the losing object shaking, then it drops, and the level is lost when it lands (1.85 s
/// after the tap, though the loss is decided at once); the scene's finished gesture wins.
/// </summary>
public sealed class Level_53 : OwnFlagsLevel
{
    public const float ShakeDegrees = 1.5f;
    /// <summary>How far the object drops, in its parent's units, and how long that takes.</summary>
    public const float FallDistance = 250f;
    public const float FallSeconds = 0.5f;

    public SceneObject objLose = null!;
    public AudioClip? sfxVibrate;
    public AudioClip? sfxFall;

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxVibrate);
        Shake.Vibrate(objLose, ShakeDegrees).OnComplete(Fall);
    }

    void Fall()
    {
        SoundManager.instance?.PlayAudioClip(sfxFall);
        var t = objLose.Transform;
        var p = t.LocalPosition;
        t.LocalMoveTo(new Vector3(p.X, p.Y - FallDistance, p.Z), FallSeconds).OnComplete(DOLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish();
    }
}
