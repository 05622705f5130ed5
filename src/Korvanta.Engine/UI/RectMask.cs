namespace Korvanta.Engine;

/// <summary>Clips everything below this object to its rectangle (axis-aligned on screen).</summary>
public sealed class RectMask : Component
{
}
