namespace Korvanta;

/// <summary>
/// Marks a level script that reads two fingers itself rather than through a pinch component, so the
/// screens that explain the mouse's two fingers know the level needs them.
/// </summary>
public interface INeedsTwoFingers;
