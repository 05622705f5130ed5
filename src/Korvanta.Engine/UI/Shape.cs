using System.Numerics;

namespace Korvanta.Engine;

public enum ShapeKind { Rectangle, RoundedRectangle, Ellipse }

/// <summary>
/// A shape drawn by code in the object's rectangle: a rectangle, a rounded rectangle or an ellipse,
/// filled with one colour or a vertical gradient, with an optional outline and soft drop shadow.
/// </summary>
public sealed class Shape : Graphic
{
    public ShapeKind kind = ShapeKind.RoundedRectangle;
    /// <summary>Corner radius in local units; -1 makes it half the height (a pill).</summary>
    public float radius = 28f;
    /// <summary>When set, the bottom of the shape has this colour and the top has <see cref="Graphic.color"/>.</summary>
    public bool gradient;
    public Color color2 = Color.White;
    public float outlineWidth;
    public Color outlineColor = Color.Black;
    public bool shadow;
    public Vector2 shadowOffset = new(0, -6);
    public float shadowBlur = 12f;
    public Color shadowColor = new(0.231f, 0.184f, 0.290f, 0.18f);

    const int CornerSegments = 8;
    const int EllipseSegments = 48;
    const int ShadowLayers = 5;

    [ThreadStatic] static Vector2[]? outlineScratch;
    [ThreadStatic] static Vector2[]? innerScratch;
    [ThreadStatic] static ColorVertex[]? vertexScratch;

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        var rect = Transform.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var outline = outlineScratch ??= new Vector2[EllipseSegments + 8];
        var inner = innerScratch ??= new Vector2[EllipseSegments + 8];
        var verts = vertexScratch ??= new ColorVertex[(EllipseSegments + 8) * 6];

        if (shadow && shadowColor.A > 0)
        {
            for (int layer = 0; layer < ShadowLayers; layer++)
            {
                float grow = shadowBlur * (layer + 1) / ShadowLayers - shadowBlur / 2;
                var r = new RectF(rect.X - grow + shadowOffset.X, rect.Y - grow + shadowOffset.Y, rect.Width + 2 * grow, rect.Height + 2 * grow);
                int n = Perimeter(r, CornerRadius(rect) + grow, outline);
                var c = shadowColor.WithAlpha(shadowColor.A * ctx.Alpha / ShadowLayers * 1.6f);
                FillFan(renderer, ctx, outline, n, r, c, c, verts);
            }
        }

        var top = color.WithAlpha(color.A * ctx.Alpha);
        var bottom = gradient ? color2.WithAlpha(color2.A * ctx.Alpha) : top;
        int count = Perimeter(rect, CornerRadius(rect), outline);
        if (top.A > 0.001f || bottom.A > 0.001f) FillFan(renderer, ctx, outline, count, rect, top, bottom, verts);

        if (outlineWidth > 0 && outlineColor.A > 0)
        {
            float w = outlineWidth;
            var innerRect = new RectF(rect.X + w, rect.Y + w, MathF.Max(0, rect.Width - 2 * w), MathF.Max(0, rect.Height - 2 * w));
            int m = Perimeter(innerRect, MathF.Max(0, CornerRadius(rect) - w), inner);
            if (m == count) Ring(renderer, ctx, outline, inner, count, outlineColor.WithAlpha(outlineColor.A * ctx.Alpha), verts);
        }
    }

    float CornerRadius(RectF rect)
    {
        if (kind == ShapeKind.Rectangle) return 0;
        float r = radius < 0 ? rect.Height / 2 : radius;
        return MathF.Min(r, MathF.Min(rect.Width, rect.Height) / 2);
    }

    /// <summary>Fills points with the outline of the shape, counter-clockwise; returns how many.</summary>
    int Perimeter(RectF r, float cornerRadius, Vector2[] points)
    {
        if (kind == ShapeKind.Ellipse)
        {
            var c = r.Center;
            for (int i = 0; i < EllipseSegments; i++)
            {
                float a = i * MathF.Tau / EllipseSegments;
                points[i] = c + new Vector2(MathF.Cos(a) * r.Width / 2, MathF.Sin(a) * r.Height / 2);
            }
            return EllipseSegments;
        }
        if (cornerRadius <= 0.01f)
        {
            points[0] = new(r.X, r.Y); points[1] = new(r.XMax, r.Y);
            points[2] = new(r.XMax, r.YMax); points[3] = new(r.X, r.YMax);
            return 4;
        }
        int k = 0;
        float rad = cornerRadius;
        Span<Vector2> centers = stackalloc Vector2[4];
        centers[0] = new(r.XMax - rad, r.Y + rad);      // bottom right, from -90 to 0 degrees
        centers[1] = new(r.XMax - rad, r.YMax - rad);   // top right, 0 to 90
        centers[2] = new(r.X + rad, r.YMax - rad);      // top left, 90 to 180
        centers[3] = new(r.X + rad, r.Y + rad);         // bottom left, 180 to 270
        for (int corner = 0; corner < 4; corner++)
        {
            float start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (int s = 0; s <= CornerSegments; s++)
            {
                float a = start + s * (MathF.PI / 2) / CornerSegments;
                points[k++] = centers[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
            }
        }
        return k;
    }

    static void FillFan(IRenderer renderer, in DrawContext ctx, Vector2[] pts, int n, RectF r, Color top, Color bottom, ColorVertex[] verts)
    {
        var center = r.Center;
        var cc = Color.Lerp(bottom, top, 0.5f);
        var sc = ctx.Map(center);
        int v = 0;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            verts[v++] = new ColorVertex(sc, cc);
            verts[v++] = new ColorVertex(ctx.Map(a), Color.Lerp(bottom, top, Frac(a.Y, r)));
            verts[v++] = new ColorVertex(ctx.Map(b), Color.Lerp(bottom, top, Frac(b.Y, r)));
        }
        renderer.DrawTriangles(verts.AsSpan(0, v));
    }

    static float Frac(float y, RectF r) => r.Height <= 0 ? 0 : Math.Clamp((y - r.Y) / r.Height, 0, 1);

    static void Ring(IRenderer renderer, in DrawContext ctx, Vector2[] outer, Vector2[] inner, int n, Color c, ColorVertex[] verts)
    {
        int v = 0;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var o0 = ctx.Map(outer[i]); var o1 = ctx.Map(outer[j]);
            var i0 = ctx.Map(inner[i]); var i1 = ctx.Map(inner[j]);
            verts[v++] = new(o0, c); verts[v++] = new(o1, c); verts[v++] = new(i1, c);
            verts[v++] = new(o0, c); verts[v++] = new(i1, c); verts[v++] = new(i0, c);
        }
        renderer.DrawTriangles(verts.AsSpan(0, v));
    }
}
