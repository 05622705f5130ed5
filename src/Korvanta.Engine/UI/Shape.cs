using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// A triangle stands on the bottom of the rectangle with its tip at the middle of the top; a
/// trapezoid's top is <see cref="Shape.taper"/> times its bottom (above 1 it is wider at the top).
/// </summary>
public enum ShapeKind { Rectangle, RoundedRectangle, Ellipse, Triangle, Trapezoid }

/// <summary>
/// A shape drawn by code in the object's rectangle: a rectangle, a rounded rectangle, an ellipse, a
/// triangle or a trapezoid (the last two with corners rounded by <see cref="radius"/>), filled with
/// one colour or a vertical gradient, with an optional outline and soft drop shadow.
/// Its edges are smoothed by an <see cref="EdgeFringe"/>, not by multisampling.
/// </summary>
public sealed class Shape : Graphic
{
    public ShapeKind kind = ShapeKind.RoundedRectangle;
    /// <summary>Corner radius in local units; -1 makes it half the height (a pill).</summary>
    public float radius = 28f;
    /// <summary>A trapezoid's top width over its bottom width (a pine's tier, a skirt, a bucket).</summary>
    public float taper = 0.6f;
    /// <summary>When set, the bottom of the shape has this colour and the top has <see cref="Graphic.color"/>.</summary>
    public bool gradient;
    public Color color2 = Color.White;
    public float outlineWidth;
    public Color outlineColor = Color.Black;
    public bool shadow;
    public Vector2 shadowOffset = new(0, -6);
    public float shadowBlur = 12f;
    public Color shadowColor = new(0.231f, 0.184f, 0.290f, 0.18f);

    readonly record struct Look(ShapeKind Kind, float Radius, bool Gradient, Color Color, Color Color2, float OutlineWidth, Color OutlineColor,
        bool Shadow, Vector2 ShadowOffset, float ShadowBlur, Color ShadowColor);
    Look look;

    protected internal override bool MovesRigidly => true;

    protected internal override bool LookChanged() =>
        Differs(ref look, new Look(kind, radius, gradient, color, color2, outlineWidth, outlineColor, shadow, shadowOffset, shadowBlur, shadowColor));

    /// <summary>The most pieces a quarter corner and a whole ellipse are cut into; fewer when they are small on screen (<see cref="ArcSegments"/>).</summary>
    const int MaxCornerSegments = 8;
    const int MaxEllipseSegments = 48;
    // This draw's: chosen from the size on screen, the same for every outline of the shape so they pair up point for point.
    int cornerSegments = MaxCornerSegments;
    int ellipseSegments = MaxEllipseSegments;
    const int ShadowLayers = 5;
    /// <summary>A fill at least this opaque hides whatever is drawn under it.</summary>
    const float OpaqueAlpha = 0.999f;

    [ThreadStatic] static Vector2[]? outlineScratch;
    [ThreadStatic] static Vector2[]? innerScratch;
    [ThreadStatic] static Vector2[]? screenScratch;
    [ThreadStatic] static Vector2[]? screenInnerScratch;
    [ThreadStatic] static Color[]? colorScratch;
    [ThreadStatic] static ColorVertex[]? vertexScratch;

    const int MaxPoints = MaxEllipseSegments + 8;

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        var rect = Transform.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var outline = outlineScratch ??= new Vector2[MaxPoints];
        var inner = innerScratch ??= new Vector2[MaxPoints];
        // Enough for a ring and the strips along both its edges.
        var verts = vertexScratch ??= new ColorVertex[MaxPoints * 6 + 2 * EdgeFringe.MaxVertices(MaxPoints)];

        ChooseSegments(rect, ctx);
        var top = color.WithAlpha(color.A * ctx.Alpha);
        var bottom = gradient ? color2.WithAlpha(color2.A * ctx.Alpha) : top;
        if (shadow && shadowColor.A > 0)
            DrawShadow(renderer, ctx, rect, top.A >= OpaqueAlpha && bottom.A >= OpaqueAlpha, outline, inner, verts);

        int count = Perimeter(rect, CornerRadius(rect), outline);
        var ringColor = outlineColor.WithAlpha(outlineColor.A * ctx.Alpha);
        bool ring = false;
        if (outlineWidth > 0 && outlineColor.A > 0)
        {
            float w = outlineWidth;
            var innerRect = new RectF(rect.X + w, rect.Y + w, MathF.Max(0, rect.Width - 2 * w), MathF.Max(0, rect.Height - 2 * w));
            ring = Perimeter(innerRect, MathF.Max(0, CornerRadius(rect) - w), inner) == count;
        }
        // An opaque ring's own soft edge covers the fill's; a second one under it would tint the edge.
        bool fillFringe = !(ring && EdgeFringe.IsOpaque(ringColor));
        if (top.A > 0.001f || bottom.A > 0.001f) Fill(renderer, ctx, outline, count, rect, CornerRadius(rect), top, bottom, fillFringe, verts);
        if (ring) Ring(renderer, ctx, outline, inner, count, ringColor, fringe: true, verts);
    }

    /// <summary>
    /// The soft shadow: copies of the shape moved by the offset and grown in even steps, each faint, so
    /// stacked they darken towards the middle. Drawn as the bands between neighbouring copies, each in
    /// the alpha its stack adds up to, it looks the same while each pixel is filled once instead of up
    /// to five times. Under an opaque shape the middle is left out too: only what shows beside the
    /// shape is drawn. (A software rasteriser spends most of a frame filling pixels.)
    /// </summary>
    void DrawShadow(IRenderer renderer, in DrawContext ctx, RectF rect, bool hiddenMiddle, Vector2[] outer, Vector2[] inner, ColorVertex[] verts)
    {
        float layerAlpha = shadowColor.A * ctx.Alpha / ShadowLayers * 1.6f;
        int n = ShadowLayer(rect, ShadowLayers - 1, outer, out _, out _);
        RectF core = default;
        float coreRadius = 0;
        for (int layer = ShadowLayers - 1; layer > 0; layer--)
        {
            ShadowLayer(rect, layer - 1, inner, out core, out coreRadius);
            Ring(renderer, ctx, outer, inner, n, shadowColor.WithAlpha(Stacked(layerAlpha, ShadowLayers - layer)), fringe: false, verts);
            (outer, inner) = (inner, outer);
        }
        var middle = shadowColor.WithAlpha(Stacked(layerAlpha, ShadowLayers));
        if (hiddenMiddle && Hole(rect, core, coreRadius, outer, n, inner))
            Ring(renderer, ctx, outer, inner, n, middle, fringe: false, verts);
        else
            Fill(renderer, ctx, outer, n, core, coreRadius, middle, middle, fringe: false, verts);
    }

    /// <summary>Pieces for the curves, from the largest radius on screen (the shadow's outermost included).</summary>
    void ChooseSegments(RectF rect, in DrawContext ctx)
    {
        var m = ctx.ToScreen;
        float scale = MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        float grow = shadow ? MathF.Max(0, shadowBlur / 2) : 0;
        if (kind == ShapeKind.Ellipse)
        {
            int n = ArcSegments.For((MathF.Max(rect.Width, rect.Height) / 2 + grow) * scale, MathF.Tau, 12, MaxEllipseSegments);
            // A multiple of four keeps points on both axes, so the shape stays symmetric.
            ellipseSegments = Math.Min(MaxEllipseSegments, (n + 3) / 4 * 4);
        }
        else cornerSegments = ArcSegments.For((CornerRadius(rect) + grow) * scale, MathF.PI / 2, 2, MaxCornerSegments);
    }

    /// <summary>How far the outline cuts inside the true curve, in local units.</summary>
    float OutlineSagitta(RectF rect) => kind == ShapeKind.Ellipse
        ? ArcSegments.Sagitta(MathF.Max(rect.Width, rect.Height) / 2, ellipseSegments)
        : ArcSegments.Sagitta(CornerRadius(rect), 4 * cornerSegments);

    /// <summary>What <paramref name="layers"/> stacked layers of one alpha add up to.</summary>
    static float Stacked(float alpha, int layers) => 1 - MathF.Pow(1 - Math.Clamp(alpha, 0, 1), layers);

    /// <summary>Shadow layer <paramref name="layer"/> (0 the innermost): its outline, its bounds and its corner radius.</summary>
    int ShadowLayer(RectF rect, int layer, Vector2[] points, out RectF bounds, out float cornerRadius)
    {
        float grow = shadowBlur * (layer + 1) / ShadowLayers - shadowBlur / 2;
        float w = MathF.Max(0, rect.Width + 2 * grow), h = MathF.Max(0, rect.Height + 2 * grow);
        var c = rect.Center + shadowOffset;
        bounds = new RectF(c.X - w / 2, c.Y - h / 2, w, h);
        cornerRadius = MathF.Max(0, CornerRadius(rect) + grow);
        return Perimeter(bounds, cornerRadius, points, keepCorners: true);
    }

    /// <summary>
    /// Fills hole with an outline inside both the innermost shadow layer and the shape itself, point for
    /// point with the layer's outline: every point of the layer at least the offset (and a little more)
    /// away from the layer's edge lies under the shape. False when the layer is too small for one.
    /// </summary>
    bool Hole(RectF rect, RectF core, float coreRadius, Vector2[] corePoints, int n, Vector2[] hole)
    {
        // The little more: the shape's outline cuts inside its true curve by up to a sagitta.
        float inset = shadowOffset.Length() + MathF.Max(0, shadowBlur / ShadowLayers - shadowBlur / 2)
            + 1 + OutlineSagitta(rect);
        // A tilted side gives no simple inset; the middle is filled under the shape instead.
        if (IsPolygon) return false;
        if (kind == ShapeKind.Ellipse)
        {
            // Shrunk towards its centre: the gap is at least the shrink times the shorter half-axis.
            float keep = 1 - inset / (MathF.Min(core.Width, core.Height) / 2);
            if (!(keep > 0)) return false;
            var c = core.Center;
            for (int i = 0; i < n; i++) hole[i] = c + (corePoints[i] - c) * keep;
            return true;
        }
        if (core.Width <= 2 * inset || core.Height <= 2 * inset) return false;
        var r = new RectF(core.X + inset, core.Y + inset, core.Width - 2 * inset, core.Height - 2 * inset);
        return Perimeter(r, MathF.Max(0, coreRadius - inset), hole, keepCorners: true) == n;
    }

    bool IsPolygon => kind is ShapeKind.Triangle or ShapeKind.Trapezoid;

    float CornerRadius(RectF rect)
    {
        if (kind == ShapeKind.Rectangle) return 0;
        float r = radius < 0 ? rect.Height / 2 : radius;
        return MathF.Min(r, MathF.Min(rect.Width, rect.Height) / 2);
    }

    /// <summary>
    /// Fills points with the outline of the shape, counter-clockwise; returns how many. With keepCorners
    /// a rectangle still gets the points of its (zero) corner arcs, so outlines of one kind always pair
    /// up point for point.
    /// </summary>
    int Perimeter(RectF r, float cornerRadius, Vector2[] points, bool keepCorners = false)
    {
        if (kind == ShapeKind.Ellipse)
        {
            var c = r.Center;
            for (int i = 0; i < ellipseSegments; i++)
            {
                float a = i * MathF.Tau / ellipseSegments;
                points[i] = c + new Vector2(MathF.Cos(a) * r.Width / 2, MathF.Sin(a) * r.Height / 2);
            }
            return ellipseSegments;
        }
        if (IsPolygon) return PolygonPerimeter(r, cornerRadius, points, keepCorners);
        if (cornerRadius <= 0.01f && !keepCorners)
        {
            points[0] = new(r.X, r.Y); points[1] = new(r.XMax, r.Y);
            points[2] = new(r.XMax, r.YMax); points[3] = new(r.X, r.YMax);
            return 4;
        }
        int k = 0;
        float rad = MathF.Max(0, cornerRadius);
        Span<Vector2> centers = stackalloc Vector2[4];
        CornerCentres(r, rad, centers);
        for (int corner = 0; corner < 4; corner++)
        {
            float start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (int s = 0; s <= cornerSegments; s++)
            {
                float a = start + s * (MathF.PI / 2) / cornerSegments;
                points[k++] = centers[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
            }
        }
        return k;
    }

    /// <summary>The corners of a triangle or trapezoid in r, counter-clockwise from the bottom left; returns how many.</summary>
    int PolygonCorners(RectF r, Span<Vector2> corners)
    {
        if (kind == ShapeKind.Triangle)
        {
            corners[0] = new(r.X, r.Y); corners[1] = new(r.XMax, r.Y); corners[2] = new(r.Center.X, r.YMax);
            return 3;
        }
        float t = MathF.Max(0.01f, taper);
        float bottom = t <= 1 ? r.Width : r.Width / t, top = t <= 1 ? r.Width * t : r.Width;
        float c = r.Center.X;
        corners[0] = new(c - bottom / 2, r.Y); corners[1] = new(c + bottom / 2, r.Y);
        corners[2] = new(c + top / 2, r.YMax); corners[3] = new(c - top / 2, r.YMax);
        return 4;
    }

    /// <summary>
    /// A convex polygon with round corners: each corner's arc touches both its sides, its radius
    /// shrunk where a side is too short for it. Every corner has the same number of points, so two
    /// outlines of one shape pair up point for point (a sharp corner repeats its point).
    /// </summary>
    int PolygonPerimeter(RectF r, float cornerRadius, Vector2[] points, bool keepCorners)
    {
        Span<Vector2> v = stackalloc Vector2[4];
        int n = PolygonCorners(r, v);
        float rad = MathF.Max(0, cornerRadius);
        for (int i = 0; i < n; i++)
        {
            var prev = v[(i + n - 1) % n]; var next = v[(i + 1) % n];
            float half = HalfAngle(v[i], prev, next);
            float shortest = MathF.Min(Vector2.Distance(v[i], prev), Vector2.Distance(v[i], next));
            rad = MathF.Min(rad, shortest / 2 * MathF.Tan(half));
        }
        if (rad <= 0.01f && !keepCorners)
        {
            for (int i = 0; i < n; i++) points[i] = v[i];
            return n;
        }
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            var prev = v[(i + n - 1) % n]; var next = v[(i + 1) % n];
            var toPrev = Vector2.Normalize(prev - v[i]); var toNext = Vector2.Normalize(next - v[i]);
            float half = HalfAngle(v[i], prev, next);
            var centre = v[i] + Vector2.Normalize(toPrev + toNext) * (rad / MathF.Sin(half));
            var from = v[i] + toPrev * (rad / MathF.Tan(half)) - centre;
            float start = MathF.Atan2(from.Y, from.X), sweep = MathF.PI - 2 * half;
            for (int s = 0; s <= cornerSegments; s++)
            {
                float a = start + sweep * s / cornerSegments;
                points[k++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
            }
        }
        return k;
    }

    /// <summary>Half the inside angle at a corner between its two neighbours.</summary>
    static float HalfAngle(Vector2 corner, Vector2 prev, Vector2 next)
    {
        float cos = Vector2.Dot(Vector2.Normalize(prev - corner), Vector2.Normalize(next - corner));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) / 2;
    }

    /// <summary>The centres of the corner arcs, in the order <see cref="Perimeter"/> walks the corners.</summary>
    static void CornerCentres(RectF r, float rad, Span<Vector2> centers)
    {
        centers[0] = new(r.XMax - rad, r.Y + rad);      // bottom right, from -90 to 0 degrees
        centers[1] = new(r.XMax - rad, r.YMax - rad);   // top right, 0 to 90
        centers[2] = new(r.X + rad, r.YMax - rad);      // top left, 90 to 180
        centers[3] = new(r.X + rad, r.Y + rad);         // bottom left, 180 to 270
    }

    /// <summary>
    /// Fills an outline made by <see cref="Perimeter"/>, the colour running from the bottom of r to its
    /// top, with a soft edge when asked. A rectangle is two triangles, and a rounded one its inner
    /// rectangle, four side strips and four corner fans: a fan from the centre would make long thin
    /// triangles all meeting in the middle, which a software rasteriser pays for along every edge. An
    /// ellipse is a fan.
    /// </summary>
    void Fill(IRenderer renderer, in DrawContext ctx, Vector2[] pts, int n, RectF r, float cornerRadius, Color top, Color bottom, bool fringe, ColorVertex[] verts)
    {
        var screen = screenScratch ??= new Vector2[MaxPoints];
        var colors = colorScratch ??= new Color[MaxPoints];
        for (int i = 0; i < n; i++)
        {
            screen[i] = ctx.Map(pts[i]);
            colors[i] = Color.Lerp(bottom, top, Frac(pts[i].Y, r));
        }
        int v = 0;
        if (kind == ShapeKind.Ellipse || IsPolygon)
        {
            // Convex, so a fan from a point inside; the polygons' from their corners' mean.
            var mid = kind == ShapeKind.Ellipse ? r.Center : Mean(pts, n);
            var center = new ColorVertex(ctx.Map(mid), Color.Lerp(bottom, top, Frac(mid.Y, r)));
            for (int i = 0; i < n; i++)
                v = Triangle(verts, v, center, OutlineVertex(screen, colors, i), OutlineVertex(screen, colors, (i + 1) % n));
        }
        else if (n == 4)
        {
            v = Triangle(verts, v, OutlineVertex(screen, colors, 0), OutlineVertex(screen, colors, 1), OutlineVertex(screen, colors, 2));
            v = Triangle(verts, v, OutlineVertex(screen, colors, 0), OutlineVertex(screen, colors, 2), OutlineVertex(screen, colors, 3));
        }
        else
        {
            int perCorner = cornerSegments + 1;
            Span<Vector2> centres = stackalloc Vector2[4];
            CornerCentres(r, MathF.Max(0, cornerRadius), centres);
            Span<ColorVertex> c = stackalloc ColorVertex[4];
            for (int k = 0; k < 4; k++) c[k] = new(ctx.Map(centres[k]), Color.Lerp(bottom, top, Frac(centres[k].Y, r)));
            for (int corner = 0; corner < 4; corner++)
            {
                int first = corner * perCorner, next = (corner + 1) % 4;
                for (int s = 0; s < cornerSegments; s++)
                    v = Triangle(verts, v, c[corner], OutlineVertex(screen, colors, first + s), OutlineVertex(screen, colors, first + s + 1));
                // The straight side between this corner and the next.
                v = Triangle(verts, v, c[corner], OutlineVertex(screen, colors, first + cornerSegments), OutlineVertex(screen, colors, next * perCorner));
                v = Triangle(verts, v, c[corner], OutlineVertex(screen, colors, next * perCorner), c[next]);
            }
            v = Triangle(verts, v, c[3], c[0], c[1]);
            v = Triangle(verts, v, c[3], c[1], c[2]);
        }
        if (fringe)
        {
            v = EdgeFringe.DrawOpaqueFillAlone(renderer, verts.AsSpan(0, v), EdgeFringe.IsOpaque(top) && EdgeFringe.IsOpaque(bottom));
            v = EdgeFringe.Append(screen.AsSpan(0, n), colors.AsSpan(0, n), verts, v);
        }
        renderer.DrawTriangles(verts.AsSpan(0, v));
    }

    static Vector2 Mean(Vector2[] pts, int n)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < n; i++) sum += pts[i];
        return sum / n;
    }

    static ColorVertex OutlineVertex(Vector2[] screen, Color[] colors, int i) => new(screen[i], colors[i]);

    static int Triangle(ColorVertex[] verts, int v, ColorVertex a, ColorVertex b, ColorVertex c)
    {
        verts[v++] = a; verts[v++] = b; verts[v++] = c;
        return v;
    }

    static float Frac(float y, RectF r) => r.Height <= 0 ? 0 : Math.Clamp((y - r.Y) / r.Height, 0, 1);

    /// <summary>The band between two outlines that pair up point for point, soft along both edges when asked.</summary>
    static void Ring(IRenderer renderer, in DrawContext ctx, Vector2[] outer, Vector2[] inner, int n, Color c, bool fringe, ColorVertex[] verts)
    {
        var so = screenScratch ??= new Vector2[MaxPoints];
        var si = screenInnerScratch ??= new Vector2[MaxPoints];
        for (int i = 0; i < n; i++)
        {
            so[i] = ctx.Map(outer[i]);
            si[i] = ctx.Map(inner[i]);
        }
        int v = 0;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            verts[v++] = new(so[i], c); verts[v++] = new(so[j], c); verts[v++] = new(si[j], c);
            verts[v++] = new(so[i], c); verts[v++] = new(si[j], c); verts[v++] = new(si[i], c);
        }
        if (fringe)
        {
            v = EdgeFringe.DrawOpaqueFillAlone(renderer, verts.AsSpan(0, v), EdgeFringe.IsOpaque(c));
            v = EdgeFringe.Append(so.AsSpan(0, n), c, verts, v);
            v = EdgeFringe.Append(si.AsSpan(0, n), c, verts, v, inward: true);
        }
        renderer.DrawTriangles(verts.AsSpan(0, v));
    }
}
