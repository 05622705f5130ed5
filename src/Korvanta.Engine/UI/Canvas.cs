namespace Korvanta.Engine;

/// <summary>
/// A drawing group. Root canvases draw in the order of their sorting layer and order; a nested canvas
/// draws with its parent unless overrideSorting is set, in which case it sorts on its own.
/// </summary>
public sealed class Canvas : Component
{
    public bool overrideSorting;
    /// <summary>One of the game's <see cref="SortingLayers"/>; a scene file naming any other is refused.</summary>
    [SortingLayerName]
    public string sortingLayerName = SortingLayers.DefaultLayer;
    public int sortingOrder;

    /// <summary>A canvas that is only drawn on request (for captures), never on screen.</summary>
    public bool offscreenOnly;

    public bool IsRoot => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Whether this canvas forms its own sorted batch.</summary>
    public bool SortsOnItsOwn => overrideSorting || IsRoot;

    public int SortingLayerIndex => SceneObject.World?.SortingLayers.IndexOf(sortingLayerName) ?? 0;
}

/// <summary>Marks a text field that holds a sorting layer's name, so scene files are checked against the declared layers.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerNameAttribute : Attribute { }
