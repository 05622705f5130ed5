using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A list of interchangeable dragged objects, all carried to one drop point: any of them dropped
/// there (its edge counts) is hidden and shows its own losing look. A tap on the right object wins
/// with the reaction character; a finished gesture does nothing. Every item shares the lifted and
/// resting scales of the first, and keeps its raised sorting once it has been carried. Base flags.
/// </summary>
public sealed class Level_113 : Level
{
    public List<SceneObject> objDrag = new();
    public List<Vector2> posDefault = new();
    public List<Canvas> canvas = new();
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject target = null!;
    public float offset;
    public List<SceneObject> lose = new();
    /// <summary>The item whose drop lost, set by the drop.</summary>
    [OptionalField] public SceneObject? beforeLose;
    public SceneObject afterLose = null!;
    public SceneObject beforeWin = null!, afterWin = null!;

    protected override void Start() =>
        ItemListDrag.Prepare(objDrag, percentScale, out posDefault, out targetScale, out originalScale, out canvas);

    public void DragItem(int id)
    {
        if (Decided) return;
        canvas[id].overrideSorting = true;
        DragLift.Lift(objDrag[id], targetScale);
    }

    /// <summary>The drop leaves the item's sorting raised, hit or miss.</summary>
    public void EndDragItem(int id)
    {
        var item = objDrag[id];
        if (!EndDrop(item, originalScale, posDefault[id], DropTest.Within(item, target, offset)) || Decided) return;
        MarkLost();
        beforeLose = item;
        Swap(item, afterLose);
        lose[id].SetActive(true);
        DOLose();
    }

    public void TapWin()
    {
        if (!BeginWin()) return;
        Swap(beforeWin, afterWin);
        DOWin();
        ShowEmoji();
    }

    /// <summary>A finished gesture neither wins nor loses here.</summary>
    public override void OnUpdate() { }
}
