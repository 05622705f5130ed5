using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Two doors that open and close at each tap, at any time (after the ending too); an object that wins
/// when dropped on its target; a tap target that loses with the curtain's sound; and the scene's
/// gesture, which wins another way. Each win shows its own pictures.
/// </summary>
public sealed class Level_48 : OwnFlagsLevel
{
    public SceneObject win_1 = null!, beforeWin1 = null!, afterWin1 = null!;
    public SceneObject win_2 = null!, beforeWin2 = null!, afterWin2 = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public AudioClip sfxCurtain = null!;
    public SceneObject rightDoorOpen = null!, rightDoorClose = null!;
    public SceneObject leftDoorOpen = null!, leftDoorClose = null!;
    public bool isRightDoorOpen, isLeftDoorOpen;

    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public SceneObject target = null!;
    /// <summary>The hit radius, edge included.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void TapRightDoor() => Toggle(ref isRightDoorOpen, rightDoorOpen, rightDoorClose);

    public void TapLeftDoor() => Toggle(ref isLeftDoorOpen, leftDoorOpen, leftDoorClose);

    static void Toggle(ref bool isOpen, SceneObject open, SceneObject closed)
    {
        isOpen = !isOpen;
        open.SetActive(isOpen);
        closed.SetActive(!isOpen);
    }

    public void DragItem()
    {
        if (!Decided) DragLift.Lift(objDrag, targetScale);
    }

    public void EndDragItemWithTarget()
    {
        DragLift.Lower(objDrag, originalScale);
        if (!DropTest.Within(objDrag, target, offset))
        {
            SnapBack.Home(objDrag, posDefault);
            return;
        }
        DropTest.Settle(objDrag);
        if (Decided) return;
        win_2.SetActive(true);
        WinFinish(beforeWin2, afterWin2, emoji: true);
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        SoundManager.instance?.PlayAudioClip(sfxCurtain);
        LoseFinish(beforeLose, afterLose);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        win_1.SetActive(true);
        WinFinish(beforeWin1, afterWin1, emoji: true);
    }
}
