using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One right object and a list of wrong ones, all carried to one drop point: the right one wins
/// (strictly inside the radius), a wrong one loses (its edge counts), and a finished gesture loses.
/// Every lift is guarded by the level's own flags, so once any ending has happened nothing lifts.
/// A wrong object's loss sets the base lose flag as well, which quietens tap-to-shake objects.
/// </summary>
public sealed class Level_71 : OwnFlagsLevel
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the one drop point, for the right and the wrong objects alike.</summary>
    public float offset;
    public SceneObject target = null!;

    public List<SceneObject> objDragLose = new();
    public List<Vector2> posDefaultLose = new();
    public List<Canvas> canvasLose = new();
    public float percentScaleLose = 130f;
    public Vector3 targetScaleLose, originalScaleLose;
    public SceneObject afterLose = null!;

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

    public void DragItemLose(int id)
    {
        if (Decided) return;
        canvasLose[id].overrideSorting = true;
        DragLift.Lift(objDragLose[id], targetScaleLose);
    }

    public void EndDragItemLose(int id)
    {
        var item = objDragLose[id];
        canvasLose[id].overrideSorting = false;
        if (!EndDrop(item, originalScaleLose, posDefaultLose[id], DropTest.Within(item, target, offset)) || Decided) return;
        IsLoseLevel = true;
        LoseFinish(item, afterLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish();
    }
}
