using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Level 2: dropping the dragged object on the trap loses; the win comes from the scene's gesture
/// component through <see cref="OnUpdate"/>; a tap wobbles a bystander with a sound.
/// </summary>
public sealed class Level_2 : OwnFlagsLevel
{
    public SceneObject objWinBefore = null!, objWinAfter = null!;
    public SceneObject SpringsBefore = null!, SpringsAfter = null!;
    public SceneObject objLoseBefore = null!, objLoseAfter = null!;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Vector2 posDefault;
    public SceneObject objDrag = null!, targetLose = null!;
    /// <summary>Hit radius of the trap, in world units.</summary>
    public float offset;
    public AudioClip? sfxVibrate;
    public bool allowSfxVibrate = true;

    const float WobbleDegrees = 1f;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => GuardedLift(objDrag, targetScale);

    public void EndDragItem()
    {
        if (GuardedDropOn(objDrag, originalScale, posDefault, targetLose, offset)) LoseFinish(objLoseBefore, objLoseAfter);
    }

    /// <summary>Wobbles what the scene passes; its sound plays once per wobble however often it is tapped.</summary>
    public void Vibrate(SceneObject obj) =>
        Shake.VibrateWithClip(obj, WobbleDegrees, sfxVibrate, () => allowSfxVibrate, allowed => allowSfxVibrate = allowed);

    /// <summary>The scene's gesture component reports the winning gesture.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Decided) return;
        Swap(SpringsBefore, SpringsAfter);
        WinFinish(objWinBefore, objWinAfter, emoji: true);
    }
}
