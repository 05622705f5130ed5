using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Several interchangeable dragged objects in one list, addressed by index: each keeps its own home and
/// canvas, and all share the lift and rest scales of the first.
/// </summary>
public static class ItemListDrag
{
    /// <summary>A new list of the items' homes (local x and y), in list order.</summary>
    public static List<Vector2> Homes(List<SceneObject> items) => items.Select(DragLift.Home).ToList();

    /// <summary>A new list of the items' canvases, in list order (null for an item without one).</summary>
    public static List<Canvas> Canvases(List<SceneObject> items) => items.Select(i => i.GetComponent<Canvas>()!).ToList();

    /// <summary>The lift and rest scales of the first item, shared by all.</summary>
    public static (Vector3 targetScale, Vector3 originalScale) Scales(List<SceneObject> items, float percentScale) =>
        DragLift.Scales(items[0], percentScale);

    /// <summary>
    /// The level start of an item list: a new list of homes, the shared lift and rest scales of the first
    /// item, and a new list of canvases.
    /// </summary>
    public static void Prepare(List<SceneObject> items, float percentScale, out List<Vector2> homes,
        out Vector3 targetScale, out Vector3 originalScale, out List<Canvas> canvases)
    {
        homes = Homes(items);
        (targetScale, originalScale) = Scales(items, percentScale);
        canvases = Canvases(items);
    }
}
