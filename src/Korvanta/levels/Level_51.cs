using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap sets something shaking with its sound, and the level is won when the shake is over; the
/// scene's finished gesture loses. The win is decided at the tap, so nothing else can end the level
/// while the shake runs.
/// </summary>
public sealed class Level_51 : OwnFlagsLevel
{
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    /// <summary>What shakes when the win is tapped.</summary>
    public SceneObject objWin = null!;
    /// <summary>The shake's amplitude in degrees.</summary>
    public float rorateZ = 1.5f;
    public AudioClip? sfxVibrate;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxVibrate);
        Shake.Vibrate(objWin, rorateZ).OnComplete(() => WinFinish(beforeWin, afterWin));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish(beforeLose, afterLose);
    }
}
