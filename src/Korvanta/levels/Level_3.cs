using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Level 3: dropping the dragged object on its target, or tapping the trap, loses; a switch flips
/// between two pictures and ends nothing; the win comes from the scene's gesture component through
/// <see cref="OnUpdate"/>.
/// </summary>
public sealed class Level_3 : Level
{
    public SceneObject objLose = null!;
    public SceneObject objWinBefore = null!;
    public SceneObject objWinAfter = null!;
    public SceneObject open = null!;
    public SceneObject close = null!;
    public new bool isWin;
    public new bool isLose;
    public SceneObject openToilet = null!;
    public SceneObject closeToilet = null!;
    public AudioClip? sfxToilet;
    public AudioClip? sfxWaterTap;
    public SceneObject objDrag = null!;
    public SceneObject objDragAfter = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public SceneObject target = null!;
    /// <summary>Hit radius of the target, in world units.</summary>
    public float offset;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void DragItemToLose()
    {
        if (isWin || isLose) return;
        DragLift.Lift(objDrag, targetScale);
    }

    public void EndDragItemToLose()
    {
        if (isWin || isLose) return;
        DragLift.Lower(objDrag, originalScale);
        if (!DropTest.Within(objDrag, target, offset))
        {
            SnapBack.Home(objDrag, posDefault);
            return;
        }
        DropTest.Settle(objDrag);
        HideHint();
        objDrag.SetActive(false);
        objDragAfter.SetActive(true);
        InteractiveLose();
    }

    public void InteractiveLose()
    {
        if (isWin || isLose) return;
        isLose = true;
        SoundManager.instance?.PlayAudioClip(sfxWaterTap);
        open.SetActive(false);
        close.SetActive(true);
        objLose.SetActive(false);
        DOLose();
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
        if (isWin || isLose) return;
        isWin = true;
        objWinBefore.SetActive(false);
        objWinAfter.SetActive(true);
        DOWin();
        ShowEmoji();
    }
}
