using System.Numerics;

namespace Korvanta.Engine;

/// <summary>Point queries over the enabled 2-D colliders.</summary>
public sealed class Physics2D
{
    readonly World world;
    readonly List<Collider2D> colliders = new();

    internal Physics2D(World world) => this.world = world;

    internal void Register(Collider2D c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Unregister(Collider2D c) => colliders.Remove(c);

    /// <summary>Every enabled collider containing the world point, in the order they were enabled.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 worldPoint)
    {
        var hits = new List<Collider2D>();
        OverlapPointAll(worldPoint, hits);
        return hits;
    }

    public void OverlapPointAll(Vector2 worldPoint, List<Collider2D> into)
    {
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.OverlapPoint(worldPoint)) into.Add(c);
    }
}
