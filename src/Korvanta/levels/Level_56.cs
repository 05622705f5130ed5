using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Any of several items may be dragged (the scene passes its index). Dropped on the winning place it
/// wins, on the losing place it loses, the winning place tested first; either way the dropped item
/// goes and its own after objects come. Uses the base end flags. A finished gesture changes nothing.
/// </summary>
public sealed class Level_56 : Level
{
    public List<SceneObject> objDrag = new();
    public List<Vector2> posDefault = new();
    public SceneObject targetWin = null!, targetLose = null!;
    /// <summary>Hit radius of both places, in world units.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>One per item: shown by a winning drop of that item.</summary>
    public List<SceneObject> afterWin = new(), win = new();
    /// <summary>One per item: shown by a losing drop of that item.</summary>
    public List<SceneObject> afterLose = new(), lose = new();
    public List<Canvas> canvas = new();

    protected override void Start() =>
        ItemListDrag.Prepare(objDrag, percentScale, out posDefault, out targetScale, out originalScale, out canvas);

    public void DragItem(int id)
    {
        if (Decided) return;
        canvas[id].overrideSorting = true;
        DragLift.Lift(objDrag[id], targetScale);
    }

    public void EndDragItem(int id)
    {
        var item = objDrag[id];
        int hit = DropTest.FirstWithin(item, offset, targetWin, targetLose);
        canvas[id].overrideSorting = false;
        if (EndDrop(item, originalScale, posDefault[id], hit) < 0 || Decided) return;
        if (hit == 0)
        {
            Swap(item, afterWin[id]);
            WinFinish(show: win[id]);
        }
        else
        {
            Swap(item, afterLose[id]);
            LoseFinish(show: lose[id]);
        }
    }

    public override void OnUpdate() => base.OnUpdate();
}
