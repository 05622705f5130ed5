using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Any of several items may be dragged (the scene passes its index), and each one loses when dropped
/// strictly inside the radius of the one target: that item is hidden. Every drop names its item in
/// <see cref="beforeLose"/>, a miss too. A tap wins; a finished gesture changes nothing.
/// </summary>
public sealed class Level_58 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    /// <summary>The item of the latest drop; a losing drop hides it.</summary>
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public List<SceneObject> objDragLose = new();
    public List<Vector2> posDefaults = new();
    public SceneObject target = null!;
    /// <summary>Hit radius of the target, in world units; a drop exactly this far away misses.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public List<Canvas> canvas = new();

    protected override void Start() =>
        ItemListDrag.Prepare(objDragLose, percentScale, out posDefaults, out targetScale, out originalScale, out canvas);

    public void DragItemLose(int id)
    {
        if (Decided) return;
        DragLift.Lift(objDragLose[id], targetScale);
        canvas[id].overrideSorting = true;
    }

    public void EndDragItemLose(int id)
    {
        var item = objDragLose[id];
        bool hit = DropTest.Inside(item, target, offset);
        canvas[id].overrideSorting = false;
        beforeLose = item;
        if (EndDrop(item, originalScale, posDefaults[id], hit) && !Decided) LoseFinish(beforeLose, afterLose);
    }

    public void InteractiveWin()
    {
        if (!Decided) WinFinish(beforeWin, afterWin);
    }

    public override void OnUpdate() => base.OnUpdate();
}
