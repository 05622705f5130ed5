using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Level 1: the right tap turns the win object upright, then swaps its picture and shows what follows;
/// the trap's tap swaps its before and after; tapping a bystander wobbles it with a sound.
/// </summary>
public sealed class Level_1 : Level
{
    public SceneObject rootObjWin = null!;
    public SceneObject afterWin = null!;
    public Image imageObjWin = null!;
    public Sprite spriteWin = null!;
    public SceneObject objLoseBefore = null!;
    public SceneObject objLoseAfter = null!;
    public new bool isWin;
    public new bool isLose;
    public AudioClip? sfxDoor;
    public bool allowSfxDoor = true;
    public AudioClip? sfxToilet;
    public AudioClip? sfxWin;

    const float StraightenSeconds = 0.5f;
    const float WobbleDegrees = 0.75f;

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        SoundManager.instance?.PlayAudioClip(sfxWin);
        StraightenUp(rootObjWin.Transform).OnComplete(() =>
        {
            imageObjWin.sprite = spriteWin;
            afterWin.SetActive(true);
            hint!.SetActive(false);
            GameController.instance.DoWin();
            ShowEmoji();
        });
    }

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        SoundManager.instance?.PlayAudioClip(sfxToilet);
        objLoseBefore.SetActive(false);
        objLoseAfter.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }

    /// <summary>Wobbles what the scene passes; its sound plays once per wobble however often it is tapped.</summary>
    public void Vibrate(SceneObject obj) =>
        Shake.VibrateWithClip(obj, WobbleDegrees, sfxDoor, () => allowSfxDoor, allowed => allowSfxDoor = allowed);

    /// <summary>No gesture means anything here.</summary>
    public override void OnUpdate() { }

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
