using Korvanta.Engine;

namespace Korvanta;

/// <summary>Lifts a dragged object's canvas above the rest of the level, and puts it back.</summary>
public static class SortingRaise
{
    public const string Layer = "UI";
    public const int Order = 100;

    public static void ToTop(Canvas canvas)
    {
        canvas.overrideSorting = true;
        canvas.sortingLayerName = Layer;
        canvas.sortingOrder = Order;
    }

    /// <summary>Puts back the sorting saved before a raise: layer name, then override flag, then order.</summary>
    public static void Restore(Canvas canvas, string sortingLayerName, bool overrideSorting, int sortingOrder)
    {
        canvas.sortingLayerName = sortingLayerName;
        canvas.overrideSorting = overrideSorting;
        canvas.sortingOrder = sortingOrder;
    }

    /// <summary>The sorting to put back after a raise, as the canvas has it now: override flag, layer name, order.</summary>
    public static (bool overrideSorting, string sortingLayerName, int sortingOrder) Saved(Canvas canvas) =>
        (canvas.overrideSorting, canvas.sortingLayerName, canvas.sortingOrder);
}
