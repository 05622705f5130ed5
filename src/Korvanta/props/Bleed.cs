using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Marks an object, and everything under it, as meant to run past the window's edges: the ground,
/// the sea, a hill seen in part. The level review lists every other object the edges cut.
/// </summary>
public sealed class Bleed : Component
{
}
