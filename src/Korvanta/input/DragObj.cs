using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A free drag: the object follows the finger above everything else and always slides home with the
/// fail sound when let go. It reports nothing; the level's own handlers on the same events decide
/// what a drop means. A drag also cancels the swipe the same stroke started.
/// </summary>
public sealed class DragObj : Component
{
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale;
    public Vector3 originalScale;
    public Canvas canvas = null!;
    public bool overrideSortingDefault;
    public string sortingLayerNameDefault = "";
    public int sortingOrderDefault;
    public SwipeT? swipeT;

    protected override void Start()
    {
        posDefault = DragLift.Home(SceneObject);
        (targetScale, originalScale) = DragLift.Scales(SceneObject, percentScale);
        canvas = GetComponent<Canvas>()
                 ?? throw new InvalidOperationException($"{SceneObject}: a freely dragged object needs a canvas of its own to draw above the level");
        overrideSortingDefault = canvas.overrideSorting;
        sortingLayerNameDefault = canvas.sortingLayerName;
        sortingOrderDefault = canvas.sortingOrder;
        if (SwipeT.instance is { } tracker) swipeT = tracker;
    }

    public void DragObject()
    {
        if (swipeT is not null) swipeT.isDraging = false;
        SortingRaise.ToTop(canvas);
        DragLift.Lift(SceneObject, targetScale);
    }

    public void EndDragObject()
    {
        DragLift.Lower(SceneObject, originalScale);
        SnapBack.Home(SceneObject, posDefault)
            .OnComplete(() => SortingRaise.Restore(canvas, sortingLayerNameDefault, overrideSortingDefault, sortingOrderDefault));
    }
}
