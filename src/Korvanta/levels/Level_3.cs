using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Dropping the dragged object on its target, or tapping the trap, loses; a switch flips between two
/// pictures and ends nothing, before or after the ending; the win comes from the scene's gesture
/// component through <see cref="OnUpdate"/>.
/// </summary>
public sealed class Level_3 : OwnFlagsLevel
{
    public SceneObject objLose = null!, objWinBefore = null!, objWinAfter = null!, open = null!, close = null!;
    public SceneObject openToilet = null!, closeToilet = null!;
    public AudioClip? sfxToilet, sfxWaterTap;
    public SceneObject objDrag = null!, objDragAfter = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject target = null!;
    /// <summary>Hit radius of the target, in world units.</summary>
    public float offset;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItemToLose() => GuardedLift(objDrag, targetScale);

    public void EndDragItemToLose()
    {
        if (!GuardedDropOn(objDrag, originalScale, posDefault, target, offset)) return;
        Swap(objDrag, objDragAfter);
        InteractiveLose();
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        SoundManager.instance?.PlayAudioClip(sfxWaterTap);
        Swap(open, close);
        LoseFinish(objLose);
    }

    /// <summary>Shows the closed picture when <paramref name="isOpen"/> is true, the open one otherwise.</summary>
    public void Tap(bool isOpen)
    {
        openToilet.SetActive(!isOpen);
        closeToilet.SetActive(isOpen);
        SoundManager.instance?.PlayAudioClip(sfxToilet);
    }

    /// <summary>The scene's gesture component reports the winning gesture.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish(objWinBefore, objWinAfter, emoji: true);
    }
}
