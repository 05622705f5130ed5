using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Two things to drag and two shared places to drop them: either one on the lose point loses, on the
/// win point wins (the lose point is tried first). Both lift to and rest at the first one's scale.
/// Tapping the bird shows its second picture for a second. A finished gesture changes nothing.
/// </summary>
public sealed class Level_7 : OwnFlagsLevel
{
    public SceneObject objWinAfter = null!, objLoseAfter = null!;
    public Vector2 posDefault, posDefault2;
    public SceneObject objDrag = null!, objDrag2 = null!;
    public SceneObject targetLose = null!, targetWin = null!;
    /// <summary>Hit radius for both objects and both drop points, in world units.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public AudioClip? sfxTap;
    public SceneObject birdBefore = null!, birdAfter = null!;

    const float BirdSeconds = 1f;

    protected override void Start()
    {
        PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);
        posDefault2 = DragLift.Home(objDrag2);
    }

    public void DragItem() => GuardedLift(objDrag, targetScale);

    public void DragItem2() => GuardedLift(objDrag2, targetScale);

    public void EndDragItem() => Drop(objDrag, posDefault);

    public void EndDragItem2() => Drop(objDrag2, posDefault2);

    void Drop(SceneObject obj, Vector2 home)
    {
        switch (GuardedDropFirst(obj, originalScale, home, offset, targetLose, targetWin))
        {
            case 0: LoseFinish(obj, objLoseAfter); break;
            case 1: WinFinish(obj, objWinAfter); break;
        }
    }

    public void TapBird()
    {
        SoundManager.instance?.PlayAudioClip(sfxTap);
        Swap(birdBefore, birdAfter);
        TaskUtil.Delay(this, () => Swap(birdAfter, birdBefore), BirdSeconds);
    }
}
