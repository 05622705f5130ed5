namespace Korvanta.Engine;

/// <summary>
/// A drawing group. Root canvases draw in the order of their sorting layer and order; a nested canvas
/// draws with its parent unless overrideSorting is set, in which case it sorts on its own.
/// </summary>
public sealed class Canvas : Component
{
    public bool overrideSorting;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>A canvas that is only drawn on request (for captures), never on screen.</summary>
    public bool offscreenOnly;

    public bool IsRoot => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Whether this canvas forms its own sorted batch.</summary>
    public bool SortsOnItsOwn => overrideSorting || IsRoot;

    public int SortingLayerIndex => SortingLayers.IndexOf(sortingLayerName);
}

/// <summary>The ordered sorting layers; later ones draw above earlier ones.</summary>
public static class SortingLayers
{
    static readonly List<string> Names = new() { "Default", "Level", "UI", "Popup", "Overlay" };

    public static IReadOnlyList<string> All => Names;

    public static int IndexOf(string name)
    {
        int i = Names.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    public static void Add(string name)
    {
        if (!Names.Contains(name)) Names.Add(name);
    }
}
