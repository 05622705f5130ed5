using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Soft edges for solid geometry without multisampling: a strip one screen pixel wide along a closed
/// outline, its colour the edge's and its alpha running from the edge's to nothing. The strip lies
/// wholly outside the outline (or wholly inside it, for the edge of a hole), so the fill keeps its
/// exact shape and nothing is blended twice.
/// </summary>
public static class EdgeFringe
{
    /// <summary>How far the strip reaches past the edge, in screen pixels.</summary>
    public const float Width = 1f;
    /// <summary>A sharp corner's strip reaches at most this many widths out, so it cannot spike.</summary>
    const float MiterLimit = 2f;
    /// <summary>Points closer than this (squared, in pixels) count as one.</summary>
    const float SamePoint = 1e-6f;

    /// <summary>The most vertices <see cref="Append(ReadOnlySpan{Vector2}, ReadOnlySpan{Color}, Span{ColorVertex}, int, bool)"/>
    /// writes for an outline of this many points.</summary>
    public static int MaxVertices(int points) => points * 6;

    /// <summary>Whether a colour comes out fully opaque (its soft edge then goes in a call of its own).</summary>
    public static bool IsOpaque(Color c) => c.A8 == 255;

    /// <summary>
    /// Draws an opaque fill in a call of its own and returns 0, so its soft edge follows in the next
    /// call; a see-through fill is left to share the edge's call and its count returned. A renderer can
    /// then tell a plain opaque shape by its call alone: one over the whole screen (a background) is
    /// drawn in place of the clear.
    /// </summary>
    public static int DrawOpaqueFillAlone(IRenderer renderer, ReadOnlySpan<ColorVertex> fill, bool opaque)
    {
        if (!opaque) return fill.Length;
        renderer.DrawTriangles(fill);
        return 0;
    }

    /// <summary>
    /// Writes the strip along a closed outline (screen pixels, either winding) into vertices from
    /// index at and returns the index after it. Each point has its colour, or all share colors[0].
    /// Inward puts the strip inside the outline: the edge of a hole.
    /// </summary>
    public static int Append(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Color> colors, Span<ColorVertex> vertices, int at, bool inward = false)
    {
        int n = outline.Length;
        if (n < 3 || colors.Length == 0) return at;
        float area = SignedArea(outline);
        if (MathF.Abs(area) < 1e-6f) return at;
        // Found in screen space: a mirroring transform turns the winding over.
        float side = (area > 0) != inward ? 1 : -1;

        // Each edge's normal once (zero for an edge between two points on top of each other), then
        // each point's outer point from the normals of the edges before and after it.
        var normals = Scratch(ref normalScratch, n);
        for (int i = 0; i < n; i++) normals[i] = EdgeNormal(outline[i], outline[i + 1 == n ? 0 : i + 1], side);
        var outer = Scratch(ref outerScratch, n);
        for (int i = 0; i < n; i++) outer[i] = OuterPoint(outline[i], Before(normals, i), After(normals, i));

        for (int i = 0; i < n; i++)
        {
            if (normals[i] == Vector2.Zero) continue;
            int j = i + 1 == n ? 0 : i + 1;
            var c0 = colors[colors.Length == 1 ? 0 : i];
            var c1 = colors[colors.Length == 1 ? 0 : j];
            var clear0 = c0.WithAlpha(0);
            var clear1 = c1.WithAlpha(0);
            vertices[at++] = new(outline[i], c0); vertices[at++] = new(outline[j], c1); vertices[at++] = new(outer[j], clear1);
            vertices[at++] = new(outline[i], c0); vertices[at++] = new(outer[j], clear1); vertices[at++] = new(outer[i], clear0);
        }
        return at;
    }

    [ThreadStatic] static Vector2[]? normalScratch;
    [ThreadStatic] static Vector2[]? outerScratch;

    static Span<Vector2> Scratch(ref Vector2[]? buffer, int n)
    {
        if (buffer is null || buffer.Length < n) buffer = new Vector2[Math.Max(n, 64)];
        return buffer.AsSpan(0, n);
    }

    /// <summary>The normal of the nearest real edge ending at point i.</summary>
    static Vector2 Before(Span<Vector2> normals, int i)
    {
        int n = normals.Length;
        for (int s = 1; s <= n; s++)
        {
            var normal = normals[(i - s + n) % n];
            if (normal != Vector2.Zero) return normal;
        }
        return Vector2.Zero;
    }

    /// <summary>The normal of the nearest real edge starting at point i.</summary>
    static Vector2 After(Span<Vector2> normals, int i)
    {
        int n = normals.Length;
        for (int s = 0; s < n; s++)
        {
            var normal = normals[(i + s) % n];
            if (normal != Vector2.Zero) return normal;
        }
        return Vector2.Zero;
    }

    /// <summary>The strip along an outline of one colour.</summary>
    public static int Append(ReadOnlySpan<Vector2> outline, Color color, Span<ColorVertex> vertices, int at, bool inward = false) =>
        Append(outline, new ReadOnlySpan<Color>(in color), vertices, at, inward);

    /// <summary>Twice the area, positive for counter-clockwise (y up).</summary>
    static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float sum = 0;
        var origin = pts[0];    // measured from a point of the outline, so far-off shapes keep their precision
        for (int i = 1; i + 1 < pts.Length; i++)
        {
            var a = pts[i] - origin;
            var b = pts[i + 1] - origin;
            sum += a.X * b.Y - a.Y * b.X;
        }
        return sum;
    }

    /// <summary>
    /// A point moved out along the mean of its two edges' normals, far enough that the strip is the
    /// full width from both edges (a miter), up to the limit.
    /// </summary>
    static Vector2 OuterPoint(Vector2 p, Vector2 before, Vector2 after)
    {
        var sum = before + after;
        float length = sum.Length();
        if (length < 1e-4f) return p + before * Width;     // the outline doubles back on itself
        var direction = sum / length;
        float cos = Vector2.Dot(direction, before);
        return p + direction * (Width / MathF.Max(cos, 1 / MiterLimit));
    }

    /// <summary>The unit normal of edge a to b on the given side: +1 its right, the outside of a counter-clockwise outline.</summary>
    static Vector2 EdgeNormal(Vector2 a, Vector2 b, float side)
    {
        var d = b - a;
        float lengthSquared = d.LengthSquared();
        if (lengthSquared <= SamePoint) return Vector2.Zero;
        float length = MathF.Sqrt(lengthSquared);
        return new Vector2(d.Y, -d.X) * (side / length);
    }
}
