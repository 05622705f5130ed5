using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Two objects, each with its own drop point and canvas: bringing either to its point wins, and the
/// winner keeps drawing above the scene. Both are carried in front of the scene (local z 6) and grow
/// by the first object's scales. A finished gesture loses.
/// </summary>
public sealed class Level_84 : Level
{
    public SceneObject objDrag1 = null!, objDrag2 = null!, target1 = null!, target2 = null!;
    public Vector2 posDefault1, posDefault2;
    public Canvas canvas1 = null!, canvas2 = null!;
    public float offset, percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject beforeWin = null!, afterWin = null!;

    /// <summary>The local z a carried object is held at, in front of the scene.</summary>
    const float CarriedZ = 6f;

    protected override void Start()
    {
        posDefault1 = DragLift.Home(objDrag1);
        posDefault2 = DragLift.Home(objDrag2);
        canvas1 = objDrag1.GetComponent<Canvas>()!;
        canvas2 = objDrag2.GetComponent<Canvas>()!;
        (targetScale, originalScale) = DragLift.Scales(objDrag1, percentScale);
    }

    public void DragItem1() => Lift(objDrag1, canvas1);
    public void EndDragItem1() => Drop(objDrag1, canvas1, target1, posDefault1);
    public void DragItem2() => Lift(objDrag2, canvas2);
    public void EndDragItem2() => Drop(objDrag2, canvas2, target2, posDefault2);

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }

    void Lift(SceneObject obj, Canvas canvas)
    {
        if (Decided) return;
        // A carried toy is no sweep: without ending the stroke, carrying it past the drum would play it.
        CancelSwipeStroke();
        canvas.overrideSorting = true;
        obj.Transform.ScaleTo(targetScale, DragLift.ScaleSeconds);
        DragLift.FollowPointer(obj, CarriedZ);
    }

    /// <summary>A hit keeps the object above the scene where it landed; a miss lowers it and slides it home.</summary>
    void Drop(SceneObject obj, Canvas canvas, SceneObject place, Vector2 home)
    {
        DragLift.Lower(obj, originalScale);
        if (!DropTest.Within(obj, place, offset))
        {
            canvas.overrideSorting = false;
            SnapBack.Home(obj, home);
            return;
        }
        DropTest.Settle(obj);
        if (Decided) return;
        HideHint();
        WinFinish(beforeWin, afterWin);
    }
}
