using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Drag one object and drop it. The drop counts when it lands within <see cref="offset"/> of the
/// target (or, with the other ending, more than 200 units from home): the object then stays where it
/// is, takes no more drags, and the level is told. Otherwise it slides home with the fail sound.
/// Sits on the level's root beside the level script; the dragged object's pointer events call it.
/// </summary>
public sealed class DragAndDropT : Component
{
    public Vector2 posDefault;
    public SceneObject objDrag = null!;
    public Transform target = null!;
    /// <summary>Largest world distance to the target that still hits.</summary>
    public float offset;
    /// <summary>World rotation in degrees while dragged.</summary>
    public float rotationZ;
    /// <summary>When set, a drop with the target ending turns the object back to rotation 0.</summary>
    public bool isPosVZero;
    public bool isDrag;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
    }

    public void DragItem()
    {
        isDrag = true;
        objDrag.Transform.ScaleTo(targetScale, DragLift.ScaleSeconds);
        objDrag.Transform.Rotation = rotationZ;
        DragLift.FollowPointer(objDrag);
    }

    public void EndDragItemWithTarget()
    {
        isDrag = false;
        objDrag.Transform.Rotation = isPosVZero ? 0 : rotationZ;
        DragLift.Lower(objDrag, originalScale);
        if (DropTest.Within(objDrag, target, offset)) Counted();
        else SnapBack.Home(objDrag, posDefault);
    }

    public void EndDragItemNotTarget()
    {
        isDrag = false;
        DragLift.Lower(objDrag, originalScale);
        if (DropTest.MovedAway(objDrag, posDefault)) Counted();
        else SnapBack.Home(objDrag, posDefault);
    }

    void Counted()
    {
        DropTest.Settle(objDrag);
        var level = GetComponent<Level>()!;
        level.HideHint();
        level.OnUpdate();
    }
}
