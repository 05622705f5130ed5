using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Two eggs to give back: either one dropped on the lose point loses, on the win point wins (the lose
/// point is tested first). Tapping the bird shows its second picture for a second.
/// </summary>
public sealed class Level_7 : Level
{
    public SceneObject objWinAfter = null!;
    public SceneObject objLoseAfter = null!;
    public new bool isWin;
    public new bool isLose;
    public Vector2 posDefault;
    public Vector2 posDefault2;
    public SceneObject objDrag = null!;
    public SceneObject objDrag2 = null!;
    public SceneObject targetLose = null!;
    public SceneObject targetWin = null!;
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public AudioClip? sfxTap;
    public SceneObject birdBefore = null!;
    public SceneObject birdAfter = null!;

    const float BirdSeconds = 1f;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        posDefault2 = DragLift.Home(objDrag2);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void DragItem() => Lift(objDrag);

    public void DragItem2() => Lift(objDrag2);

    public void EndDragItem() => Drop(objDrag, posDefault);

    public void EndDragItem2() => Drop(objDrag2, posDefault2);

    void Lift(SceneObject obj)
    {
        if (isWin || isLose) return;
        DragLift.Lift(obj, targetScale);
    }

    void Drop(SceneObject obj, Vector2 home)
    {
        if (isWin || isLose) return;
        DragLift.Lower(obj, originalScale);
        if (DropTest.Within(obj, targetLose, offset))
        {
            Spend(obj);
            isLose = true;
            obj.SetActive(false);
            objLoseAfter.SetActive(true);
            DOLose();
        }
        else if (DropTest.Within(obj, targetWin, offset))
        {
            Spend(obj);
            isWin = true;
            obj.SetActive(false);
            objWinAfter.SetActive(true);
            DOWin();
        }
        else SnapBack.Home(obj, home);
    }

    /// <summary>A counted drop: the egg takes no more drags and the hint goes.</summary>
    void Spend(SceneObject obj)
    {
        DropTest.Settle(obj);
        HideHint();
    }

    public void TapBird()
    {
        SoundManager.instance?.PlayAudioClip(sfxTap);
        birdBefore.SetActive(false);
        birdAfter.SetActive(true);
        TaskUtil.Delay(this, () =>
        {
            birdBefore.SetActive(true);
            birdAfter.SetActive(false);
        }, BirdSeconds);
    }

    public override void OnUpdate() => base.OnUpdate();
}
