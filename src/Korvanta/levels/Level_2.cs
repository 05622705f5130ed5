using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Level 2: dropping the dragged object on the trap loses; the win comes from the scene's gesture
/// component through <see cref="OnUpdate"/>; a tap wobbles a bystander with a sound.
/// </summary>
public sealed class Level_2 : Level
{
    public SceneObject objWinBefore = null!;
    public SceneObject objWinAfter = null!;
    public SceneObject SpringsBefore = null!;
    public SceneObject SpringsAfter = null!;
    public SceneObject objLoseBefore = null!;
    public SceneObject objLoseAfter = null!;
    public new bool isWin;
    public new bool isLose;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public Vector2 posDefault;
    public SceneObject objDrag = null!;
    public SceneObject targetLose = null!;
    /// <summary>Hit radius of the trap, in world units.</summary>
    public float offset;
    public AudioClip? sfxVibrate;
    public bool allowSfxVibrate = true;

    const float WobbleDegrees = 1f;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void DragItem()
    {
        if (isWin || isLose) return;
        DragLift.Lift(objDrag, targetScale);
    }

    public void EndDragItem()
    {
        if (isWin || isLose) return;
        DragLift.Lower(objDrag, originalScale);
        if (!DropTest.Within(objDrag, targetLose, offset))
        {
            SnapBack.Home(objDrag, posDefault);
            return;
        }
        DropTest.Settle(objDrag);
        HideHint();
        isLose = true;
        objLoseBefore.SetActive(false);
        objLoseAfter.SetActive(true);
        DOLose();
    }

    /// <summary>Wobbles what the scene passes; its sound plays once per wobble however often it is tapped.</summary>
    public void Vibrate(SceneObject obj) =>
        Shake.VibrateWithClip(obj, WobbleDegrees, sfxVibrate, () => allowSfxVibrate, allowed => allowSfxVibrate = allowed);

    /// <summary>The scene's gesture component reports the winning gesture.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isWin || isLose) return;
        isWin = true;
        objWinBefore.SetActive(false);
        objWinAfter.SetActive(true);
        SpringsBefore.SetActive(false);
        SpringsAfter.SetActive(true);
        DOWin();
        ShowEmoji();
    }
}
