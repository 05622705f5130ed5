using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// A thick straight line between two world points (a rope, a laser, a drawn stroke), drawn in its
/// canvas like any graphic, with optional round caps. The points are world positions so code can
/// set them every frame from the objects they join, wherever the line's own object sits.
/// </summary>
public sealed class LineRenderer : Graphic
{
    public Vector2 start, end;
    /// <summary>Thickness in world units.</summary>
    public float width = 8f;
    public bool roundCaps;

    /// <summary>The most pieces a cap's half circle is cut into; fewer for a thin line (<see cref="ArcSegments"/>).</summary>
    const int MaxCapSegments = 10;
    /// <summary>The outline's points: the body's four corners and each cap's points between them.</summary>
    const int MaxPoints = 4 + 2 * (MaxCapSegments - 1);
    [ThreadStatic] static Vector2[]? outlineScratch;
    [ThreadStatic] static ColorVertex[]? vertexScratch;

    public LineRenderer() => raycastTarget = false;

    readonly record struct Look(Vector2 Start, Vector2 End, float Width, bool RoundCaps, Color Color);
    Look look;

    protected internal override bool LookChanged() => Differs(ref look, new Look(start, end, width, roundCaps, color));

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        var tint = color.WithAlpha(color.A * ctx.Alpha);
        if (tint.A <= 0.001f || width <= 0) return;
        var a = ToScreen(start, ctx);
        var b = ToScreen(end, ctx);
        float half = width * ctx.PixelScale / 2;
        var along = b - a;
        float length = along.Length();
        if (length < 1e-4f && !roundCaps) return;
        var dir = length < 1e-4f ? Vector2.UnitX : along / length;
        var normal = new Vector2(-dir.Y, dir.X) * half;

        // The outline, counter-clockwise: along the right side, round the end cap, back along the
        // left side and round the start cap. The fill and its soft edge share these points exactly.
        var outline = outlineScratch ??= new Vector2[MaxPoints];
        int n = 0;
        outline[n++] = a - normal;
        outline[n++] = b - normal;
        // Even, so each cap has a point at its tip and the line its full length.
        int pieces = (ArcSegments.For(half, MathF.PI, 4, MaxCapSegments) + 1) / 2 * 2;
        if (roundCaps) n = Cap(outline, n, b, dir, half, pieces);
        int endLeft = n;
        outline[n++] = b + normal;
        outline[n++] = a + normal;
        if (roundCaps) n = Cap(outline, n, a, -dir, half, pieces);

        var v = vertexScratch ??= new ColorVertex[6 + 2 * MaxCapSegments * 3 + EdgeFringe.MaxVertices(MaxPoints)];
        int count = 0;
        count = Triangle(v, count, outline[0], outline[1], outline[endLeft], tint);
        count = Triangle(v, count, outline[0], outline[endLeft], outline[endLeft + 1], tint);
        if (roundCaps)
        {
            // Each cap a fan from its end point over its arc, which starts and ends at body corners.
            for (int i = 1; i < endLeft; i++) count = Triangle(v, count, b, outline[i], outline[i + 1], tint);
            for (int i = endLeft + 1; i < n; i++) count = Triangle(v, count, a, outline[i], outline[(i + 1) % n], tint);
        }
        count = EdgeFringe.DrawOpaqueFillAlone(renderer, v.AsSpan(0, count), EdgeFringe.IsOpaque(tint));
        count = EdgeFringe.Append(outline.AsSpan(0, n), tint, v, count);
        renderer.DrawTriangles(v.AsSpan(0, count));
    }

    static int Triangle(ColorVertex[] v, int n, Vector2 p0, Vector2 p1, Vector2 p2, Color tint)
    {
        v[n++] = new(p0, tint); v[n++] = new(p1, tint); v[n++] = new(p2, tint);
        return n;
    }

    /// <summary>The points of a half circle about its centre between the two body corners there,
    /// bulging the way the line was heading (the corners themselves are already in the outline).</summary>
    static int Cap(Vector2[] outline, int n, Vector2 center, Vector2 outward, float radius, int pieces)
    {
        float baseAngle = MathF.Atan2(outward.Y, outward.X) - MathF.PI / 2;
        for (int s = 1; s < pieces; s++)
        {
            float angle = baseAngle + s * MathF.PI / pieces;
            outline[n++] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return n;
    }

    Vector2 ToScreen(Vector2 worldPoint, in DrawContext ctx) => ctx.Map(Transform.WorldToLocal(worldPoint));

    /// <summary>The pointer hits the line's body (and caps), not its object's rectangle.</summary>
    public override bool HitTest(Vector2 worldPoint)
    {
        var along = end - start;
        float lengthSq = along.LengthSquared();
        float t = lengthSq <= 0 ? 0 : Vector2.Dot(worldPoint - start, along) / lengthSq;
        if (!roundCaps && (t < 0 || t > 1)) return false;
        var nearest = start + along * Math.Clamp(t, 0, 1);
        return Vector2.Distance(worldPoint, nearest) <= width / 2;
    }
}
