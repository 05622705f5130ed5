using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its trap loses. Tapping another object shakes it, and its first
/// shake brings a hidden object into view; the scene's gesture component wins, with the reaction
/// character. The shake answers taps before and after the ending, one shake at a time.
/// </summary>
public sealed class Level_31 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the trap, in world units (a drop this far away still hits).</summary>
    public float offsetLose;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject objVibrate = null!;
    /// <summary>Shake amplitude in degrees.</summary>
    public float rorateZ = 1.5f;
    public bool allowClick = true;
    [OptionalField] public AudioClip? sfxVibrate;
    public bool isShowBone;
    /// <summary>Hidden at the start (inactive, its image clear); the first shake brings it in.</summary>
    public SceneObject bone = null!;

    public const float RevealSeconds = 0.5f;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragLose()
    {
        if (!Decided) DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Within(objDragLose, targetLose, offsetLose)) && !Decided)
            LoseFinish(beforeLose, afterLose);
    }

    /// <summary>No guard: the shake answers after the ending too, but never while it is still running.</summary>
    public void TapObject()
    {
        if (!allowClick) return;
        allowClick = false;
        if (sfxVibrate is not null) SoundManager.instance?.PlayAudioClip(sfxVibrate);
        VibrateObject(() => { });
    }

    public void VibrateObject(Callback? callback)
    {
        Vibrate();
        Shake.ScheduleEnding(this, callback);
    }

    public void Vibrate()
    {
        Shake.Vibrate(objVibrate, rorateZ).OnComplete(() => allowClick = true);
        if (isShowBone) return;
        isShowBone = true;
        bone.SetActive(true);
        bone.GetComponent<Image>()!.FadeTo(1f, RevealSeconds);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(beforeWin, afterWin, emoji: true);
    }
}
