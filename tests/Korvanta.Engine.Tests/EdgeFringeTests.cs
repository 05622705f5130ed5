/*
 * Draws one graphic at a time into a DrawRecorder and checks the recorded triangles as plain
 * geometry, in screen pixels. Draw builds the scene and returns the recording; AssertSoftEdges
 * splits it into fill and fringe by vertex alpha, then checks the strip's distance, its colour,
 * its continuity along the edge and, for opaque graphics, how the calls are divided. The helpers
 * at the end test points against lists of triangles and know nothing of how a graphic is cut up. A
 * new way of cutting it passes as long as the area and the strip stay right.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>
/// Shapes drawn by code get a soft edge: a strip about a screen pixel wide just outside every hard
/// edge, the edge's colour fading to nothing, with no gap between it and the fill and no overlap.
/// </summary>
public class EdgeFringeTests
{
    /// <summary>
    /// 12 kinds at 3 scales, straight and turned: 72 cases. The scales matter because the strip is
    /// measured in pixels and must not grow or shrink with the canvas.
    /// </summary>
    public static TheoryData<string, float, bool> Cases()
    {
        var data = new TheoryData<string, float, bool>();
        foreach (var kind in new[] { "rectangle", "rounded", "see-through pill", "ellipse", "triangle", "trapezoid", "gradient", "outline", "line", "see-through capped line", "circle particle", "confetti" })
            foreach (var scale in new[] { 0.5f, 1f, 2f })
                foreach (var turned in new[] { false, true })
                    data.Add(kind, scale, turned);
        return data;
    }

    /// <summary>Draws one graphic of a kind; turned mirrors and rotates its object (or tilts a line).</summary>
    static DrawRecorder Draw(string kind, float scale, bool turned)
    {
        // The window grows with the scale in both directions, so one canvas unit covers scale
        // pixels.
        using var t = new TestWorld(screen: new Vector2(720 * scale, 1280 * scale));
        var obj = new SceneObject(kind);
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.AnchoredPosition = new Vector2(360, 640);
        obj.Transform.SizeDelta = new Vector2(160, 100);
        if (turned)
        {
            obj.Transform.LocalRotation = 30;
            // The negative X scale mirrors the shape and reverses its triangles' winding, so a
            // strip that picks its outer side from the winding alone would land inside the fill.
            obj.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        }
        var teal = new Color(0.2f, 0.8f, 0.6f);
        switch (kind)
        {
            case "line" or "see-through capped line":
                var line = obj.AddComponent<LineRenderer>();
                line.start = new Vector2(200, 600);
                // A line runs between world points and ignores its object's rotation, so it is
                // tilted by moving its end.
                line.end = turned ? new Vector2(120, 420) : new Vector2(500, 600);
                line.width = 12;
                line.roundCaps = kind != "line";
                line.color = kind == "line" ? teal : teal.WithAlpha(0.5f);
                break;
            case "circle particle" or "confetti":
                var burst = obj.AddComponent<ParticleBurst>();
                // One particle that neither moves, shrinks nor changes colour, so the frame drawn
                // does not depend on how far it has aged.
                burst.count = 1;
                burst.speedMin = burst.speedMax = 0;
                burst.gravity = 0;
                burst.lifetime = 10;
                burst.startSize = burst.endSize = 40;
                burst.startColor = burst.endColor = teal;
                burst.shape = kind == "confetti" ? ParticleShape.Confetti : ParticleShape.Circle;
                break;
            default:
                var shape = obj.AddComponent<Shape>();
                // The pill, the gradient and the outline are rounded rectangles too, and differ
                // only in the settings below.
                shape.kind = kind switch
                {
                    "rectangle" => ShapeKind.Rectangle, "ellipse" => ShapeKind.Ellipse,
                    "triangle" => ShapeKind.Triangle, "trapezoid" => ShapeKind.Trapezoid, _ => ShapeKind.RoundedRectangle,
                };
                shape.radius = kind == "see-through pill" ? -1 : 28;
                shape.color = kind == "see-through pill" ? teal.WithAlpha(0.6f) : teal;
                shape.gradient = kind == "gradient";
                shape.color2 = new Color(0.9f, 0.2f, 0.3f);
                if (kind == "outline")
                {
                    // With a clear fill only the ring remains. Its inner edge needs a strip as
                    // well, and the middle of the shape is a hole.
                    shape.color = Color.Clear;
                    shape.outlineWidth = 8;
                    shape.outlineColor = teal;
                }
                break;
        }
        t.World.Add(obj, t.Canvas.Transform);
        t.World.Step();
        if (obj.GetComponent<ParticleBurst>() is { } b)
        {
            b.Play();
            t.World.Step();
        }
        // The world is disposed on return. The recorder keeps copies of the vertices, so its
        // triangles stay usable.
        return DrawRecorder.Frame(t.World);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_hard_edge_gets_a_pixel_wide_strip_fading_outwards(string kind, float scale, bool turned) =>
        AssertSoftEdges(Draw(kind, scale, turned), solid: !kind.StartsWith("see-through"));

    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(30f, true)]
    public void A_plain_image_is_soft_edged_only_when_turned_off_the_pixel_grid(float rotation, bool soft)
    {
        // The box spans whole pixels, x 260 to 460 and y 580 to 700, and still does after a
        // quarter turn. At 30 degrees its edges cut across pixels and need softening.
        using var t = new TestWorld();
        var box = t.AddBox("Box", new Vector2(360, 640), new Vector2(200, 120));
        box.Transform.LocalRotation = rotation;
        box.GetComponent<Image>()!.color = new Color(0.9f, 0.5f, 0.1f);
        var drawn = DrawRecorder.Frame(t.World);

        Assert.Equal(soft, drawn.Vertices.Any(v => v.Color.A8 == 0));
        if (soft) AssertSoftEdges(drawn, solid: true);
    }

    // ---- what a soft edge is ----

    static bool IsFringe(ColorVertex[] triangle) => triangle.Any(v => v.Color.A8 == 0);

    /// <summary>
    /// Triangles are sorted by alpha alone: one fully transparent vertex makes a triangle fringe,
    /// and the rest are fill. Both must exist, or the checks below would pass on nothing.
    /// </summary>
    static void AssertSoftEdges(DrawRecorder drawn, bool solid)
    {
        var fill = drawn.Triangles.Where(tri => !IsFringe(tri)).ToList();
        var fringe = drawn.Triangles.Where(IsFringe).ToList();
        Assert.NotEmpty(fill);
        Assert.NotEmpty(fringe);

        foreach (var v in fringe.SelectMany(tri => tri))
        {
            float d = Distance(v.Position, fill);
            // The upper limit also keeps sharp corners short: a full miter at a 60 degree corner
            // would reach 2 px.
            if (v.Color.A8 == 0) Assert.InRange(d, 0.95f, 1.5f);     // a corner's miter reaches √2 out
            else Assert.True(d < 0.01f, $"a strip's inner vertex {v.Position} is {d} px off the fill");
        }
        foreach (var tri in fringe)
        {
            // The centroid lies well inside its triangle, so a strip that merely touches the fill
            // along the shared edge does not count as overlapping.
            var middle = (tri[0].Position + tri[1].Position + tri[2].Position) / 3;
            Assert.False(Covers(fill, middle), $"the strip overlaps the fill at {middle}");
        }
        AssertFadesToTheEdgesColour(fringe);
        AssertNoGapAndNoOverlapAlongTheEdge(fill, fringe);

        // A see-through graphic is blended anyway, so its fill and strip may share a call.
        if (solid)
        {
            // The renderer draws an all-opaque call without blending: fill and strip must not share one.
            Assert.Contains(drawn.Calls, call => call.All(v => v.Color.A8 == 255));
            // Strips have opaque inner vertices, so a call is judged by whole triangles: either
            // every vertex is opaque or every triangle is fringe.
            Assert.All(drawn.Calls, call => Assert.True(call.All(v => v.Color.A8 == 255) || call.Chunk(3).All(IsFringe),
                "an opaque fill shares a call with its see-through strip"));
        }
    }

    /// <summary>The outer vertices keep the colour of the edge point they grew from, alpha aside.</summary>
    static void AssertFadesToTheEdgesColour(List<ColorVertex[]> fringe)
    {
        var edge = fringe.SelectMany(tri => tri).Where(v => v.Color.A8 > 0).ToList();
        foreach (var outer in fringe.SelectMany(tri => tri).Where(v => v.Color.A8 == 0))
        {
            // The nearest inner vertex is taken as the one it grew from. Comparing point by point
            // matters for the gradient, whose colour changes along the edge. The tolerance of 0.02
            // is about 5 steps of 255.
            var from = edge.MinBy(v => Vector2.DistanceSquared(v.Position, outer.Position));
            Assert.True(MathF.Abs(from.Color.R - outer.Color.R) < 0.02f && MathF.Abs(from.Color.G - outer.Color.G) < 0.02f
                && MathF.Abs(from.Color.B - outer.Color.B) < 0.02f, $"the strip fades from {from.Color} to {outer.Color}");
        }
    }

    /// <summary>
    /// Along rays from the middle of the fill: wherever a ray crosses the fill's edge, most of a pixel
    /// on the outer side lies in the strip (its full width, corners too) and a third of a pixel on
    /// the inner side does not.
    /// </summary>
    static void AssertNoGapAndNoOverlapAlongTheEdge(List<ColorVertex[]> fill, List<ColorVertex[]> fringe)
    {
        var points = fill.SelectMany(tri => tri).Select(v => v.Position).ToList();
        // Any point will do as long as the rays from it leave the fill. For the outline it lies in
        // the hole.
        var middle = points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Count;
        // Three pixels past the farthest vertex, so each ray ends outside both fill and strip.
        float reach = points.Max(p => Vector2.Distance(p, middle)) + 3;
        const float Step = 0.25f;
        int crossings = 0;
        for (int ray = 0; ray < 48; ray++)
        {
            // The offset keeps rays off multiples of 7.5 degrees, and so off the axes and the 30
            // degree tilt, where they could run along an edge or between two triangles.
            float angle = (ray + 0.37f) * MathF.Tau / 48;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            bool inside = Covers(fill, middle);
            for (float s = Step; s <= reach; s += Step)
            {
                bool now = Covers(fill, middle + dir * s);
                if (now == inside) continue;
                float lo = s - Step, hi = s;       // narrow the crossing down
                // Bisection keeps lo on the side the ray came from and hi on the other. Twenty
                // halvings of 0.25 px end finer than a float can tell apart at these coordinates.
                for (int k = 0; k < 20; k++)
                {
                    float mid = (lo + hi) / 2;
                    if (Covers(fill, middle + dir * mid) == inside) lo = mid; else hi = mid;
                }
                // A ray leaving the fill has the outside ahead of it, one entering has it behind.
                // Entering the outline's ring at 40 px, beyond lies at 39.15 and within at 40.33.
                float outward = inside ? 1 : -1;
                var edge = middle + dir * ((lo + hi) / 2);
                // Measured along the ray, so a slanted crossing probes less deep than 0.85 px,
                // still inside the strip.
                var beyond = edge + dir * (0.85f * outward);
                var within = edge - dir * (0.33f * outward);
                Assert.True(Covers(fringe, beyond), $"a gap outside the edge at {beyond}");
                Assert.False(Covers(fringe, within), $"the strip reaches into the fill at {within}");
                crossings++;
                inside = now;
            }
        }
        // At least one crossing for each of the 48 rays on average; without this a fill that was
        // never hit would pass.
        Assert.True(crossings >= 48, "every ray leaves the fill");
    }

    // ---- geometry ----

    static bool Covers(List<ColorVertex[]> triangles, Vector2 p)
    {
        foreach (var tri in triangles)
            if (Inside(tri, p)) return true;
        return false;
    }

    /// <summary>
    /// Each cross product tells on which side of an edge the point lies. Mixed signs mean outside;
    /// equal signs mean inside, whichever way the triangle winds, so mirrored shapes work. For
    /// (0,0), (10,0), (0,10) the point (2,2) gives 20, 60, 20, while (-1,2) gives 20 and -10 among
    /// its values. Near-zero values count as neither sign, so points on an edge are inside.
    /// </summary>
    static bool Inside(ColorVertex[] tri, Vector2 p)
    {
        Vector2 a = tri[0].Position, b = tri[1].Position, c = tri[2].Position;
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        // Without this, three equal corners would give three zeros and seem to cover every point.
        if (MathF.Abs(Cross(b - a, c - a)) < 1e-6f) return false;      // no area, covers nothing
        bool anyNegative = d1 < -1e-4f || d2 < -1e-4f || d3 < -1e-4f;
        bool anyPositive = d1 > 1e-4f || d2 > 1e-4f || d3 > 1e-4f;
        return !(anyNegative && anyPositive);
    }

    /// <summary>
    /// Zero inside or on a triangle, otherwise the distance to the nearest edge. An empty list
    /// gives float.MaxValue.
    /// </summary>
    static float Distance(Vector2 p, List<ColorVertex[]> triangles)
    {
        float best = float.MaxValue;
        foreach (var tri in triangles)
        {
            if (Inside(tri, p)) return 0;
            for (int i = 0; i < 3; i++)
                best = MathF.Min(best, SegmentDistance(p, tri[i].Position, tri[(i + 1) % 3].Position));
        }
        return best;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSq = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (10,0), the point (13,4)
        // gives 1.3, clamped to 1, and a distance of 5. A segment without length is treated as its
        // first point, which avoids dividing zero by zero.
        float t = lengthSq <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSq, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
