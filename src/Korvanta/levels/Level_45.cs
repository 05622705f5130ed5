using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Any of a list of objects loses when dropped on the target, and the one dropped leaves the picture;
/// the win comes from the scene's gesture. Each drop makes its item the level's <see cref="beforeLose"/>,
/// hit or miss, and only a hit hides it.
/// </summary>
public sealed class Level_45 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    /// <summary>The item of the latest drop; the loss hides it.</summary>
    public SceneObject beforeLose = null!;
    public SceneObject afterLose = null!;
    public List<SceneObject> objDragLose = new();
    public List<Vector2> posDefaults = new();
    public SceneObject target = null!;
    /// <summary>The hit radius: an item must land strictly inside it.</summary>
    public float offset;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public List<Canvas> canvas = new();

    protected override void Start()
    {
        posDefaults = ItemListDrag.Homes(objDragLose);
        canvas = ItemListDrag.Canvases(objDragLose);
        (targetScale, originalScale) = ItemListDrag.Scales(objDragLose, percentScale);
    }

    public void DragItemLose(int id)
    {
        if (Decided) return;
        DragLift.Lift(objDragLose[id], targetScale);
        canvas[id].overrideSorting = true;
    }

    public void EndDragItemLose(int id)
    {
        var item = objDragLose[id];
        DragLift.Lower(item, originalScale);
        canvas[id].overrideSorting = false;
        beforeLose = item;
        if (!EndDrop(item, originalScale, posDefaults[id], DropTest.Inside(item, target, offset)) || Decided) return;
        LoseFinish(beforeLose, afterLose);
    }

    /// <summary>
    /// The gesture wins, but it is the lose flag it sets: either flag stops every later ending, and
    /// nothing else of the level reads which one it is.
    /// </summary>
    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        isLose = true;
        Swap(beforeWin, afterWin);
        DOWin();
        ShowEmoji();
    }
}
