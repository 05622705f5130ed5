using System.Numerics;

namespace Korvanta.Engine;

/// <summary>A 2-D shape on an object that point queries can find. Shapes are in the object's local space.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.WorldToLocal(worldPoint) - offset;
        return !float.IsNaN(local.X) && ContainsLocal(local);
    }

    protected abstract bool ContainsLocal(Vector2 local);
}

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size in local units; zero takes the object's rectangle.</summary>
    public Vector2 size;

    protected override bool ContainsLocal(Vector2 p)
    {
        if (size == Vector2.Zero)
        {
            var r = Transform.LocalRect;
            return r.Contains(p);
        }
        return MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 50f;
    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;
}

public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points = Array.Empty<Vector2>();

    protected override bool ContainsLocal(Vector2 p)
    {
        // Even-odd rule.
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i]; var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
