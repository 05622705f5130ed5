using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Two things, each winning when dropped on its own target; one is enough. Tapping the door shakes
/// it with its clip and loses half a second later, with the reaction character over the loss. The
/// drags have no guard: after an ending they still move, but only the first ending counts.
/// </summary>
public sealed class Level_24 : OwnFlagsLevel
{
    public AudioClip sfxDoor = null!;
    /// <summary>Hidden and shown by either win.</summary>
    public SceneObject beforeWin = null!, afterWin = null!;
    public Vector2 posDefault1, posDefault2;
    public SceneObject objDrag1 = null!, target1 = null!, objDrag2 = null!, target2 = null!;
    /// <summary>Hit radius for both targets, in world units.</summary>
    public float offset;
    /// <summary>Taken from objDrag1 and used for both items.</summary>
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    const float ShakeDegrees = 1f;

    protected override void Start()
    {
        PrepareDrag(objDrag1, percentScale, out posDefault1, out targetScale, out originalScale);
        posDefault2 = DragLift.Home(objDrag2);
    }

    public void DragItem1() => DragLift.Lift(objDrag1, targetScale);

    public void EndDragItem1() => DropOnTarget(objDrag1, target1, posDefault1);

    public void DragItem2() => DragLift.Lift(objDrag2, targetScale);

    public void EndDragItem2() => DropOnTarget(objDrag2, target2, posDefault2);

    void DropOnTarget(SceneObject item, SceneObject itemTarget, Vector2 home)
    {
        if (EndDrop(item, originalScale, home, DropTest.Within(item, itemTarget, offset)) && !Decided)
            WinFinish(beforeWin, afterWin);
    }

    /// <summary>A wobble of one degree; bound to taps on things that do nothing else.</summary>
    public void Vibrate(SceneObject obj) => Shake.Vibrate(obj, ShakeDegrees);

    /// <summary>Shakes the door and ends the level half a second in.</summary>
    public void VibrateDoor(Callback? callback, SceneObject door) => Shake.ThenEnding(this, door, ShakeDegrees, callback);

    /// <summary>The scene passes the door that was tapped; the loss comes with the reaction character.</summary>
    public void InteractiveLose(SceneObject door)
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        VibrateDoor(() =>
        {
            DOLose();
            ShowEmoji();
        }, door);
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
