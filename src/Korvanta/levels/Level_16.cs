using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Three things to drag: the first two win on their own drop points, the hammer loses on its own.
/// A finished gesture (the scene's drag-to-target component) loses as well. The two winning items
/// rise above the scene while dragged; their drops are always counted, and the guard only decides
/// whether a counted drop still ends the level.
/// </summary>
public sealed class Level_16 : OwnFlagsLevel
{
    public SceneObject otherBefore = null!, otherAfter = null!;
    public SceneObject sword = null!, swordAfter = null!, lose_1 = null!;
    public SceneObject hammer = null!, hammerAfter = null!, lose_2 = null!;

    public Vector2 posDefault;
    public SceneObject objDrag = null!, target = null!;
    public float offset, percentScale = 130f;
    public Vector3 targetScale, originalScale;

    public Vector2 posDefault1;
    public SceneObject objDrag1 = null!, target1 = null!;
    public float offset1, percentScale1 = 130f;
    public Vector3 targetScale1, originalScale1;
    public SceneObject mcAfter = null!;

    public SceneObject objDragHammer = null!, targetHammer = null!;
    public Vector2 posDefaultHammer;
    public float offsetHammer, percentScaleHammer = 130f;
    public Vector3 targetScaleHammer, originalScaleHammer;

    protected override void Start()
    {
        PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);
        PrepareDrag(objDrag1, percentScale1, out posDefault1, out targetScale1, out originalScale1);
        PrepareDrag(objDragHammer, percentScaleHammer, out posDefaultHammer, out targetScaleHammer, out originalScaleHammer);
    }

    public void DragItem() => LiftAbove(objDrag, targetScale);

    public void DragItem1() => LiftAbove(objDrag1, targetScale1);

    public void EndDragItemWithTarget()
    {
        if (DropAbove(objDrag, originalScale, posDefault, target, offset) && !Decided)
            WinFinish(otherBefore, otherAfter, emoji: true);
    }

    public void EndDragItemWithTarget1()
    {
        if (!DropAbove(objDrag1, originalScale1, posDefault1, target1, offset1) || Decided) return;
        Swap(otherBefore, otherAfter);
        Swap(objDrag, mcAfter);
        WinFinish(emoji: true);
    }

    public void DragHammer() => GuardedLift(objDragHammer, targetScaleHammer);

    public void EndDragHammer()
    {
        if (!EndDrop(objDragHammer, originalScaleHammer, posDefaultHammer, DropTest.Within(objDragHammer, targetHammer, offsetHammer)) || Decided) return;
        lose_2.SetActive(true);
        LoseFinish(hammer, hammerAfter);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        lose_1.SetActive(true);
        LoseFinish(sword, swordAfter);
    }

    /// <summary>The lift of a winning item, which draws above the scene from its first drag event on.</summary>
    static void LiftAbove(SceneObject obj, Vector3 lifted)
    {
        DragLift.Lift(obj, lifted);
        obj.GetComponent<Canvas>()!.overrideSorting = true;
    }

    /// <summary>The drop of a winning item; a miss also puts it back into the scene's drawing order.</summary>
    bool DropAbove(SceneObject obj, Vector3 rest, Vector2 home, SceneObject place, float radius)
    {
        if (EndDrop(obj, rest, home, DropTest.Within(obj, place, radius))) return true;
        obj.GetComponent<Canvas>()!.overrideSorting = false;
        return false;
    }
}
