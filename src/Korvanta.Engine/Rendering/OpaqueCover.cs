using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Whether solid triangles hide everything under them: the draw list leaves out what is drawn before
/// such a fill, and a renderer draws it without blending in place of the clear.
/// </summary>
public static class OpaqueCover
{
    /// <summary>Whether every vertex is fully opaque, so the batch can be drawn without blending.</summary>
    public static bool AllOpaque(ReadOnlySpan<ColorVertex> vertices)
    {
        foreach (var v in vertices)
            if (v.Color.A8 != 255) return false;
        return true;
    }

    /// <summary>
    /// Whether the triangles cover the whole rectangle from (0, 0) to (width, height): checked for the
    /// common case of a rectangle drawn as two triangles over it (a background). Anything else says no,
    /// which only costs a clear.
    /// </summary>
    public static bool CoversRectangle(ReadOnlySpan<ColorVertex> vertices, float width, float height)
    {
        if (vertices.Length != 6 || width <= 0 || height <= 0) return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in vertices)
        {
            minX = MathF.Min(minX, v.Position.X); maxX = MathF.Max(maxX, v.Position.X);
            minY = MathF.Min(minY, v.Position.Y); maxY = MathF.Max(maxY, v.Position.Y);
        }
        if (minX > 0 || minY > 0 || maxX < width || maxY < height) return false;
        // Every corner of the box is a corner of a triangle...
        foreach (var v in vertices)
        {
            bool onX = v.Position.X == minX || v.Position.X == maxX;
            bool onY = v.Position.Y == minY || v.Position.Y == maxY;
            if (!onX || !onY) return false;
        }
        // ...and the two triangles split the box along one diagonal rather than overlapping: the point
        // halfway between the centre and each side lies inside one of them.
        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        var quarter = new Vector2((maxX - minX) / 4, (maxY - minY) / 4);
        return Inside(vertices, centre - new Vector2(quarter.X, 0)) && Inside(vertices, centre + new Vector2(quarter.X, 0))
            && Inside(vertices, centre - new Vector2(0, quarter.Y)) && Inside(vertices, centre + new Vector2(0, quarter.Y));
    }

    static bool Inside(ReadOnlySpan<ColorVertex> vertices, Vector2 p) =>
        InTriangle(p, vertices[0].Position, vertices[1].Position, vertices[2].Position)
        || InTriangle(p, vertices[3].Position, vertices[4].Position, vertices[5].Position);

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
