using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object wins when dropped on the target; any of a list of other objects loses when dropped on
/// the same target, and a finished gesture loses too. The losing items rise above the scene at their
/// first drag and stay there. A losing drop sets the base end flags as well as the level's own, so a
/// tap-to-shake object of the scene stops answering after it (and only after it).
/// </summary>
public sealed class Level_41 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>The one drop point for every item.</summary>
    public SceneObject target = null!;
    /// <summary>The hit radius for every item: the winning one must land strictly inside it, the losing ones may touch its edge.</summary>
    public float offset;

    public List<SceneObject> objDragLose = new();
    public List<Vector2> posDefaultLose = new();
    public float percentScaleLose = 130f;
    public Vector3 targetScaleLose, originalScaleLose;
    public SceneObject afterLose = null!;
    public List<Canvas> canvasLose = new();

    // Declared for the scene but never read: the losing items are tested against target and offset.
    [OptionalField] public SceneObject? targetLose;
    public float offsetLose;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
        ItemListDrag.Prepare(objDragLose, percentScaleLose, out posDefaultLose, out targetScaleLose, out originalScaleLose, out canvasLose);
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset)) WinFinish();
    }

    /// <summary>Only the base flags stop a losing item: after the win or the gesture's loss it can still be carried about.</summary>
    public void DragItemLose(int id)
    {
        if (IsWinLevel || IsLoseLevel) return;
        canvasLose[id].overrideSorting = true;
        DragLift.Lift(objDragLose[id], targetScaleLose);
    }

    /// <summary>The item keeps drawing above the scene after the drop, hit or miss.</summary>
    public void EndDragItemLose(int id)
    {
        var item = objDragLose[id];
        if (!EndDrop(item, originalScaleLose, posDefaultLose[id], DropTest.Within(item, target, offset))) return;
        if (Decided || IsWinLevel || IsLoseLevel) return;
        IsLoseLevel = true;
        LoseFinish(item, afterLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish();
    }
}
