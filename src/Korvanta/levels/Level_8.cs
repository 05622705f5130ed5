using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// One tap wins once the win object has slid to its marked place; another loses once its object has
/// shaken (each sets its flag at once, so nothing else ends the level meanwhile); a third object can
/// be dragged about but always slides home. A finished gesture changes nothing.
/// </summary>
public sealed class Level_8 : OwnFlagsLevel
{
    public SceneObject objWin = null!, objLose = null!;
    /// <summary>Only its local position is used: where <see cref="objWin"/> slides to.</summary>
    public SceneObject targetMoveWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject objDrag = null!;
    public AudioClip? sfxWin, sfxLose;

    const float SlideSeconds = 0.75f;
    const float ShakeDegrees = 1f;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        HideHint();
        SoundManager.instance?.PlayAudioClip(sfxWin);
        objWin.Transform.LocalMoveTo(targetMoveWin.Transform.LocalPosition, SlideSeconds).OnComplete(DOWin);
    }

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        HideHint();
        SoundManager.instance?.PlayAudioClip(sfxLose);
        Shake.Vibrate(objLose, ShakeDegrees).OnComplete(DOLose);
    }

    public void DragItem() => GuardedLift(objDrag, targetScale);

    /// <summary>Wherever it is dropped, it goes home.</summary>
    public void EndDragItem()
    {
        if (!Decided) EndDrop(objDrag, originalScale, posDefault, hit: false);
    }
}
