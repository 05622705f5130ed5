using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// One tap wins once the win object has slid to its marked place; another loses once its object has
/// shaken; a third object can be dragged about but always slides home.
/// </summary>
public sealed class Level_8 : Level
{
    public SceneObject objWin = null!;
    public SceneObject objLose = null!;
    /// <summary>Only its local position is used: where <see cref="objWin"/> slides to.</summary>
    public SceneObject targetMoveWin = null!;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public SceneObject objDrag = null!;
    public AudioClip? sfxWin;
    public AudioClip? sfxLose;

    const float SlideSeconds = 0.75f;
    const float ShakeDegrees = 1f;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void InteractiveWin()
    {
        if (isWin || isLose) return;
        isWin = true;
        HideHint();
        SoundManager.instance?.PlayAudioClip(sfxWin);
        objWin.Transform.LocalMoveTo(targetMoveWin.Transform.LocalPosition, SlideSeconds).OnComplete(DOWin);
    }

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        HideHint();
        SoundManager.instance?.PlayAudioClip(sfxLose);
        Shake.Vibrate(objLose, ShakeDegrees).OnComplete(DOLose);
    }

    public void DragItem()
    {
        if (isWin || isLose) return;
        DragLift.Lift(objDrag, targetScale);
    }

    /// <summary>Wherever it is dropped, it goes home.</summary>
    public void EndDragItem()
    {
        if (isWin || isLose) return;
        DragLift.Lower(objDrag, originalScale);
        SnapBack.Home(objDrag, posDefault);
    }

    public override void OnUpdate() => base.OnUpdate();
}
