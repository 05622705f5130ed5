using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Two things, each winning when dropped on its own target; one is enough. Tapping the door shakes
/// it with its clip and loses half a second later, with the reaction character over the loss. The
/// drags have no guard: after an ending they still move, but only the first ending counts.
/// </summary>
public sealed class Level_24 : Level
{
    public AudioClip sfxDoor = null!;
    public new bool isWin;
    public new bool isLose;
    /// <summary>Hidden and shown by either win.</summary>
    public SceneObject beforeWin = null!;
    public SceneObject afterWin = null!;
    public Vector2 posDefault1;
    public SceneObject objDrag1 = null!;
    public SceneObject target1 = null!;
    public Vector2 posDefault2;
    public SceneObject objDrag2 = null!;
    public SceneObject target2 = null!;
    /// <summary>Hit radius for both targets, in world units.</summary>
    public float offset;
    /// <summary>Taken from objDrag1 and used for both items.</summary>
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;

    const float ShakeDegrees = 1f;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault1 = DragLift.Home(objDrag1);
        posDefault2 = DragLift.Home(objDrag2);
        (targetScale, originalScale) = DragLift.Scales(objDrag1, percentScale);
    }

    public void DragItem1() => DragLift.Lift(objDrag1, targetScale);

    public void EndDragItem1() => DropOnTarget(objDrag1, target1, posDefault1);

    public void DragItem2() => DragLift.Lift(objDrag2, targetScale);

    public void EndDragItem2() => DropOnTarget(objDrag2, target2, posDefault2);

    void DropOnTarget(SceneObject item, SceneObject itemTarget, Vector2 home)
    {
        DragLift.Lower(item, originalScale);
        if (!DropTest.Within(item, itemTarget, offset))
        {
            SnapBack.Home(item, home);
            return;
        }
        DropTest.Settle(item);
        HideHint();
        if (Decided) return;
        isWin = true;
        beforeWin.SetActive(false);
        afterWin.SetActive(true);
        DOWin();
    }

    /// <summary>The scene passes the door that was tapped.</summary>
    public void InteractiveLose(SceneObject door)
    {
        if (Decided) return;
        isLose = true;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        VibrateDoor(() =>
        {
            DOLose();
            ShowEmoji();
        }, door);
    }

    /// <summary>Shakes the door and ends the level half a second in.</summary>
    public void VibrateDoor(Callback? callback, SceneObject door)
    {
        Vibrate(door);
        Shake.ScheduleEnding(this, callback);
    }

    /// <summary>A wobble of one degree; bound to taps on things that do nothing else.</summary>
    public void Vibrate(SceneObject obj) => Shake.Vibrate(obj, ShakeDegrees);

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
