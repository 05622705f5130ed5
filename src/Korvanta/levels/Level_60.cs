using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Any of several items may be dragged (the scene passes its index), and each loses when dropped on
/// the one target, showing its own lose object; the scene's finished gesture wins. A losing drop sets
/// the base flags as well as the level's own, so the scene's tap-to-shake objects stop answering after
/// it (they keep answering after the win). Once dragged, an item keeps drawing above the scene.
/// A drag carries its item and is no swipe, so it ends the swipe tracker's stroke.
/// </summary>
public sealed class Level_60 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    /// <summary>The item of the losing drop, once there is one.</summary>
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public List<SceneObject> objDrag = new();
    public List<Vector2> posDefault = new();
    public SceneObject target = null!;
    /// <summary>Hit radius of the target, in world units.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>One per item: shown by a losing drop of that item.</summary>
    public List<SceneObject> lose = new();
    public List<Canvas> canvas = new();

    protected override void Start() =>
        ItemListDrag.Prepare(objDrag, percentScale, out posDefault, out targetScale, out originalScale, out canvas);

    public void DragItem(int id)
    {
        if (IsWinLevel || IsLoseLevel) return;
        CancelSwipeStroke();
        canvas[id].overrideSorting = true;
        DragLift.Lift(objDrag[id], targetScale);
    }

    public void EndDragItem(int id)
    {
        var item = objDrag[id];
        if (!EndDrop(item, originalScale, posDefault[id], DropTest.Within(item, target, offset))) return;
        if (Decided || IsWinLevel || IsLoseLevel) return;
        IsLoseLevel = true;
        beforeLose = item;
        Swap(beforeLose, afterLose);
        LoseFinish(show: lose[id]);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish(beforeWin, afterWin);
    }
}
