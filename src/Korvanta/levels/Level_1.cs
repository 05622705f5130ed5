using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The right tap turns the win object upright, then swaps its picture and shows what follows; the
/// trap's tap swaps its before and after; tapping a bystander wobbles it with a sound. No gesture
/// means anything here.
/// </summary>
public sealed class Level_1 : OwnFlagsLevel
{
    public SceneObject rootObjWin = null!, afterWin = null!;
    public Image imageObjWin = null!;
    public Sprite spriteWin = null!;
    public SceneObject objLoseBefore = null!, objLoseAfter = null!;
    public AudioClip? sfxDoor;
    public bool allowSfxDoor = true;
    public AudioClip? sfxToilet, sfxWin;

    const float StraightenSeconds = 0.5f;
    const float WobbleDegrees = 0.75f;

    /// <summary>The flag is set at once, so nothing else can end the level while the win object straightens up.</summary>
    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxWin);
        StraightenUp(rootObjWin.Transform).OnComplete(() =>
        {
            imageObjWin.sprite = spriteWin;
            WinFinish(show: afterWin, emoji: true);
        });
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        SoundManager.instance?.PlayAudioClip(sfxToilet);
        LoseFinish(objLoseBefore, objLoseAfter);
    }

    /// <summary>Wobbles what the scene passes; its sound plays once per wobble however often it is tapped.</summary>
    public void Vibrate(SceneObject obj) =>
        Shake.VibrateWithClip(obj, WobbleDegrees, sfxDoor, () => allowSfxDoor, allowed => allowSfxDoor = allowed);

    /// <summary>Turns the local rotation back to 0 the short way round.</summary>
    static Tweener StraightenUp(Transform t)
    {
        float angle = t.LocalRotation % 360f;
        if (angle > 180f) angle -= 360f;
        else if (angle < -180f) angle += 360f;
        t.LocalRotation = angle;
        return Tween.To(t, () => t.LocalRotation, v => t.LocalRotation = v, 0f, StraightenSeconds);
    }
}
