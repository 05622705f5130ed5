using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>Triangles and trapezoids fill the part of their rectangle they should, rounded corners and shadows included.</summary>
public class ShapeTests
{
    static readonly RectF Box = new(260, 560, 200, 160);

    static DrawRecorder Draw(ShapeKind kind, float taper, float radius, bool shadow = false)
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Shape");
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.AnchoredPosition = Box.Center;
        obj.Transform.SizeDelta = new Vector2(Box.Width, Box.Height);
        var shape = obj.AddComponent<Shape>();
        shape.kind = kind;
        shape.taper = taper;
        shape.radius = radius;
        shape.shadow = shadow;
        shape.color = new Color(0.2f, 0.7f, 0.4f);
        t.World.Add(obj, t.Canvas.Transform);
        return DrawRecorder.Frame(t.World);
    }

    /// <summary>Whether an opaque (or, with shadows, a faint) triangle covers a point given in fractions of the box.</summary>
    static bool Covered(DrawRecorder drawn, float fx, float fy, bool faint = false)
    {
        var p = new Vector2(Box.X + fx * Box.Width, Box.Y + fy * Box.Height);
        return drawn.Triangles
            .Where(tri => faint ? tri.All(v => v.Color.A8 is > 0 and < 255) : tri.All(v => v.Color.A8 == 255))
            .Any(tri => Inside(p, tri[0].Position, tri[1].Position, tri[2].Position));
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    [Theory]
    // A triangle: its middle and the foot of its tip, not the top corners of its box.
    [InlineData(ShapeKind.Triangle, 0.6f, 0f, 0.5f, 0.5f, true)]
    [InlineData(ShapeKind.Triangle, 0.6f, 0f, 0.5f, 0.95f, true)]
    [InlineData(ShapeKind.Triangle, 0.6f, 0f, 0.1f, 0.9f, false)]
    [InlineData(ShapeKind.Triangle, 0.6f, 0f, 0.9f, 0.9f, false)]
    // Rounded, its very corners stay empty while the bottom edge is filled.
    [InlineData(ShapeKind.Triangle, 0.6f, 20f, 0.01f, 0.01f, false)]
    [InlineData(ShapeKind.Triangle, 0.6f, 20f, 0.5f, 0.02f, true)]
    [InlineData(ShapeKind.Triangle, 0.6f, 20f, 0.5f, 0.99f, false)]
    // Narrower at the top: the top corners are empty, the bottom ones filled.
    [InlineData(ShapeKind.Trapezoid, 0.5f, 0f, 0.5f, 0.95f, true)]
    [InlineData(ShapeKind.Trapezoid, 0.5f, 0f, 0.1f, 0.95f, false)]
    [InlineData(ShapeKind.Trapezoid, 0.5f, 0f, 0.05f, 0.05f, true)]
    // Wider at the top: the other way round.
    [InlineData(ShapeKind.Trapezoid, 2f, 0f, 0.05f, 0.95f, true)]
    [InlineData(ShapeKind.Trapezoid, 2f, 0f, 0.05f, 0.05f, false)]
    [InlineData(ShapeKind.Trapezoid, 2f, 12f, 0.5f, 0.5f, true)]
    public void A_triangle_or_trapezoid_fills_its_outline_and_nothing_past_it(ShapeKind kind, float taper, float radius, float fx, float fy, bool covered) =>
        Assert.Equal(covered, Covered(Draw(kind, taper, radius), fx, fy));

    [Theory]
    [InlineData(ShapeKind.Triangle)]
    [InlineData(ShapeKind.Trapezoid)]
    public void A_shadowed_polygon_casts_its_shadow_below_it(ShapeKind kind)
    {
        var drawn = Draw(kind, 0.6f, 14f, shadow: true);
        Assert.True(Covered(drawn, 0.5f, -5f / Box.Height, faint: true), "no shadow under the bottom edge");
        Assert.False(Covered(drawn, 0.5f, 1 + 12f / Box.Height, faint: true), "a shadow above the top");
        Assert.True(Covered(drawn, 0.5f, 0.5f), "the shape itself is not drawn over its shadow");
    }
}
