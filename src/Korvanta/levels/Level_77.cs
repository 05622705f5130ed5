using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Two objects, each with its own drop point: either one brought home wins (the edge counts); a
/// finished gesture loses. Both share the lift and rest scales of the first object, and are carried
/// at local z 6 (a hit leaves them there; a miss slides them home to z 0).
/// </summary>
public sealed class Level_77 : Level
{
    public SceneObject objDrag1 = null!, objDrag2 = null!;
    public Vector2 posDefault1, posDefault2;
    public SceneObject target1 = null!, target2 = null!;
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject beforeWin = null!, afterWin = null!;

    /// <summary>The depth at which a carried object is held in its parent.</summary>
    public const float CarryZ = 6f;

    protected override void Start()
    {
        posDefault1 = DragLift.Home(objDrag1);
        posDefault2 = DragLift.Home(objDrag2);
        (targetScale, originalScale) = DragLift.Scales(objDrag1, percentScale);
    }

    public void DragItem1() => Carry(objDrag1);
    public void DragItem2() => Carry(objDrag2);
    public void EndDragItem1() => Drop(objDrag1, target1, posDefault1);
    public void EndDragItem2() => Drop(objDrag2, target2, posDefault2);

    void Carry(SceneObject obj)
    {
        if (Decided) return;
        obj.Transform.ScaleTo(targetScale, DragLift.ScaleSeconds);
        DragLift.FollowPointer(obj, CarryZ);
    }

    void Drop(SceneObject obj, SceneObject target, Vector2 home)
    {
        if (EndDrop(obj, originalScale, home, DropTest.Within(obj, target, offset)) && !Decided)
            WinFinish(beforeWin, afterWin);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish();
    }
}
