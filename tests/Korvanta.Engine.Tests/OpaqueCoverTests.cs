/*
 * Tests the two questions asked before what lies under a fill is left out: whether its triangles
 * cover the whole target, and whether every vertex is opaque. Triangles builds the vertices both
 * tests use.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>When what is under a fill may be left out: only under two triangles that tile the whole target.</summary>
public class OpaqueCoverTests
{
    /// <summary>
    /// Takes x and y in turn, six numbers a triangle, and makes every vertex white.
    /// </summary>
    static ColorVertex[] Triangles(params float[] xy)
    {
        var v = new ColorVertex[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new(new Vector2(xy[2 * i], xy[2 * i + 1]), Color.White);
        return v;
    }

    /// <summary>
    /// The target is 360 by 640. The overlapping halves reach all four corners yet leave the
    /// triangle (0,0), (0,640), (180,320) bare, so bounds alone cannot decide. The turned quad does
    /// cover the target, but is refused because its sides are not upright.
    /// </summary>
    public static TheoryData<string, ColorVertex[], bool> Cases => new()
    {
        { "split along one diagonal", Triangles(0, 0, 360, 0, 360, 640, 0, 0, 360, 640, 0, 640), true },
        { "split along the other", Triangles(0, 0, 360, 0, 0, 640, 360, 0, 360, 640, 0, 640), true },
        { "larger than the target", Triangles(-5, -5, 400, -5, 400, 700, -5, -5, 400, 700, -5, 700), true },
        { "two halves that overlap and leave a corner bare", Triangles(0, 0, 360, 0, 360, 640, 360, 0, 360, 640, 0, 640), false },
        { "one pixel short at the top", Triangles(0, 0, 360, 0, 360, 639, 0, 0, 360, 639, 0, 639), false },
        { "a letterboxed background", Triangles(0, 40, 360, 40, 360, 600, 0, 40, 360, 600, 0, 600), false },
        { "a turned quad around the target", Triangles(-400, 320, 180, -400, 760, 320, -400, 320, 760, 320, 180, 1040), false },
        { "not two triangles", Triangles(0, 0, 360, 0, 360, 640), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_rectangle_over_the_whole_target_covers_it(string name, ColorVertex[] vertices, bool covers)
    {
        Assert.True(covers == OpaqueCover.CoversRectangle(vertices, 360, 640), name);
    }

    [Fact]
    public void One_see_through_vertex_makes_the_batch_see_through()
    {
        var v = Triangles(0, 0, 360, 0, 360, 640);
        Assert.True(OpaqueCover.AllOpaque(v));
        // Changes the middle vertex only, so a check of just the first or last one would miss it.
        v[1].Color = Color.White.WithAlpha(0.99f);
        Assert.False(OpaqueCover.AllOpaque(v));
    }
}
