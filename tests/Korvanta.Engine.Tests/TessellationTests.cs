using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>
/// Curves are cut into as many straight pieces as their size on screen needs: a small circle gets few,
/// a large one more, never more than before, and no piece strays visibly from the true curve.
/// </summary>
public class TessellationTests
{
    /// <summary>The outline points of a shape's fill (the vertices of its own opaque call), in screen pixels.</summary>
    static (ColorVertex[] Fill, Vector2 Centre) DrawShape(ShapeKind kind, float size, float screenScale, float radius = 28)
    {
        using var t = new TestWorld(screen: new Vector2(720 * screenScale, 1280 * screenScale));
        var obj = new SceneObject("Shape");
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.AnchoredPosition = new Vector2(360, 640);
        obj.Transform.SizeDelta = new Vector2(size);
        var shape = obj.AddComponent<Shape>();
        shape.kind = kind;
        shape.radius = radius;
        shape.color = new Color(0.2f, 0.8f, 0.6f);
        t.World.Add(obj, t.Canvas.Transform);
        t.World.Step();
        // The opaque fill is a call of its own; its soft edge follows.
        return (DrawRecorder.Frame(t.World).Calls[0], new Vector2(360, 640) * screenScale);
    }

    [Theory]
    [InlineData(12f, 1f)]
    [InlineData(40f, 1f)]
    [InlineData(40f, 0.5f)]
    [InlineData(160f, 1f)]
    [InlineData(600f, 1f)]
    public void An_ellipse_is_cut_finely_enough_for_its_size_on_screen(float size, float screenScale)
    {
        var (fill, centre) = DrawShape(ShapeKind.Ellipse, size, screenScale);
        int pieces = fill.Length / 3;      // a fan: one triangle a piece
        float r = size * screenScale / 2;
        Assert.InRange(pieces, 12, 48);
        Assert.Equal(0, pieces % 4);
        // The middle of every piece lies within a quarter pixel of the circle, unless it already has the most pieces.
        float worst = 0;
        for (int i = 0; i < fill.Length; i += 3)
        {
            var mid = (fill[i + 1].Position + fill[i + 2].Position) / 2;
            worst = MathF.Max(worst, r - Vector2.Distance(mid, centre));
        }
        if (pieces < 48) Assert.True(worst <= ArcSegments.Tolerance + 1e-3f, $"{pieces} pieces stray {worst:F3} px");
        else Assert.True(r > 100, $"a circle of radius {r} px took the most pieces");
    }

    [Fact]
    public void Smaller_on_screen_is_fewer_pieces()
    {
        int Pieces(float size) => DrawShape(ShapeKind.Ellipse, size, 1).Fill.Length / 3;
        Assert.True(Pieces(12) < Pieces(60));
        Assert.True(Pieces(60) < Pieces(160));
        Assert.Equal(48, Pieces(600));
        // A shape scaled down by its window counts as small as it looks.
        Assert.True(DrawShape(ShapeKind.Ellipse, 160, 0.25f).Fill.Length < DrawShape(ShapeKind.Ellipse, 160, 1).Fill.Length);
    }

    [Theory]
    [InlineData(3f, 2)]
    [InlineData(28f, 6)]
    [InlineData(90f, 8)]
    public void A_rounded_corner_gets_pieces_for_its_radius(float radius, int expected)
    {
        // Four corner fans of a triangle a piece, four sides of two, the middle of two.
        var (fill, _) = DrawShape(ShapeKind.RoundedRectangle, 200, 1, radius);
        Assert.Equal(4 * expected + 8 + 2, fill.Length / 3);
    }
}
