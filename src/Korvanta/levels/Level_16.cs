using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Three things to drag: the first two win on their own drop points, the hammer loses on its own.
/// A finished gesture (the scene's drag-to-target component) loses as well. The two winning items
/// rise above the scene while dragged; their drops are always counted, and the guard only decides
/// whether a counted drop still ends the level.
/// </summary>
public sealed class Level_16 : Level
{
    public SceneObject otherBefore = null!;
    public SceneObject otherAfter = null!;
    public SceneObject sword = null!;
    public SceneObject swordAfter = null!;
    public SceneObject lose_1 = null!;
    public SceneObject hammer = null!;
    public SceneObject hammerAfter = null!;
    public SceneObject lose_2 = null!;
    public new bool isWin;
    public new bool isLose;

    public Vector2 posDefault;
    public SceneObject objDrag = null!;
    public SceneObject target = null!;
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;

    public Vector2 posDefault1;
    public SceneObject objDrag1 = null!;
    public SceneObject target1 = null!;
    public float offset1;
    public float percentScale1 = 130f;
    public Vector3 targetScale1;
    public Vector3 originalScale1;
    public SceneObject mcAfter = null!;

    public SceneObject objDragHammer = null!;
    public Vector2 posDefaultHammer;
    public SceneObject targetHammer = null!;
    public float offsetHammer;
    public float percentScaleHammer = 130f;
    public Vector3 targetScaleHammer;
    public Vector3 originalScaleHammer;

    bool Decided => isWin || isLose;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
        posDefault1 = DragLift.Home(objDrag1);
        (targetScale1, originalScale1) = DragLift.Scales(objDrag1, percentScale1);
        posDefaultHammer = DragLift.Home(objDragHammer);
        (targetScaleHammer, originalScaleHammer) = DragLift.Scales(objDragHammer, percentScaleHammer);
    }

    public void DragItem() => LiftAbove(objDrag, targetScale);

    public void DragItem1() => LiftAbove(objDrag1, targetScale1);

    public void EndDragItemWithTarget()
    {
        DragLift.Lower(objDrag, originalScale);
        if (!DropTest.Within(objDrag, target, offset))
        {
            MissAbove(objDrag, posDefault);
            return;
        }
        Spend(objDrag);
        if (Decided) return;
        isWin = true;
        otherBefore.SetActive(false);
        otherAfter.SetActive(true);
        GameController.instance.DoWin();
        ShowEmoji();
    }

    public void EndDragItemWithTarget1()
    {
        DragLift.Lower(objDrag1, originalScale1);
        if (!DropTest.Within(objDrag1, target1, offset1))
        {
            MissAbove(objDrag1, posDefault1);
            return;
        }
        Spend(objDrag1);
        if (Decided) return;
        isWin = true;
        otherBefore.SetActive(false);
        otherAfter.SetActive(true);
        mcAfter.SetActive(true);
        objDrag.SetActive(false);
        GameController.instance.DoWin();
        ShowEmoji();
    }

    public void DragHammer()
    {
        if (Decided) return;
        DragLift.Lift(objDragHammer, targetScaleHammer);
    }

    public void EndDragHammer()
    {
        DragLift.Lower(objDragHammer, originalScaleHammer);
        if (!DropTest.Within(objDragHammer, targetHammer, offsetHammer))
        {
            SnapBack.Home(objDragHammer, posDefaultHammer);
            return;
        }
        Spend(objDragHammer);
        if (Decided) return;
        isLose = true;
        hammer.SetActive(false);
        hammerAfter.SetActive(true);
        lose_2.SetActive(true);
        GameController.instance.DoLose();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        isLose = true;
        sword.SetActive(false);
        swordAfter.SetActive(true);
        lose_1.SetActive(true);
        hint!.SetActive(false);
        GameController.instance.DoLose();
    }

    /// <summary>The lift of a winning item, which draws above the scene from its first drag event on.</summary>
    static void LiftAbove(SceneObject obj, Vector3 lifted)
    {
        DragLift.Lift(obj, lifted);
        obj.GetComponent<Canvas>()!.overrideSorting = true;
    }

    /// <summary>A missed drop of a winning item: home it goes, and back into the scene's drawing order.</summary>
    static void MissAbove(SceneObject obj, Vector2 home)
    {
        SnapBack.Home(obj, home);
        obj.GetComponent<Canvas>()!.overrideSorting = false;
    }

    /// <summary>A counted drop: the item takes no more drags and the hint goes.</summary>
    void Spend(SceneObject obj)
    {
        DropTest.Settle(obj);
        HideHint();
    }
}
