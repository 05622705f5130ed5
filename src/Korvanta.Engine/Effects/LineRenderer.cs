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

    const int CapSegments = 10;
    [ThreadStatic] static ColorVertex[]? vertexScratch;

    public LineRenderer() => raycastTarget = false;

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

        var v = vertexScratch ??= new ColorVertex[6 + 2 * CapSegments * 3];
        int n = 0;
        v[n++] = new(a - normal, tint); v[n++] = new(b - normal, tint); v[n++] = new(b + normal, tint);
        v[n++] = new(a - normal, tint); v[n++] = new(b + normal, tint); v[n++] = new(a + normal, tint);
        if (roundCaps)
        {
            n = Cap(v, n, b, dir, half, tint);
            n = Cap(v, n, a, -dir, half, tint);
        }
        renderer.DrawTriangles(v.AsSpan(0, n));
    }

    /// <summary>A half disc at the end point, bulging the way the line was heading.</summary>
    static int Cap(ColorVertex[] v, int n, Vector2 center, Vector2 outward, float radius, Color tint)
    {
        float baseAngle = MathF.Atan2(outward.Y, outward.X) - MathF.PI / 2;
        for (int s = 0; s < CapSegments; s++)
        {
            float a0 = baseAngle + s * MathF.PI / CapSegments;
            float a1 = baseAngle + (s + 1) * MathF.PI / CapSegments;
            v[n++] = new(center, tint);
            v[n++] = new(center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, tint);
            v[n++] = new(center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, tint);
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
