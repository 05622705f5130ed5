using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>
/// A graphic that only moves and turns on screen (a character swaying) keeps its drawing, moved: what
/// it draws is what working it out anew there would draw, and it is not worked out again.
/// </summary>
public class MovedDrawingTests
{
    /// <summary>A triangle in its own space that counts how often it is worked out; its look never changes.</summary>
    sealed class Counted : Graphic
    {
        public int Draws;
        protected internal override bool LookChanged() => false;
        protected internal override bool MovesRigidly => true;
        public override void Draw(IRenderer renderer, in DrawContext context)
        {
            Draws++;
            Span<ColorVertex> v = stackalloc ColorVertex[3];
            v[0] = new(context.Map(Vector2.Zero), color); v[1] = new(context.Map(new Vector2(40, 0)), color); v[2] = new(context.Map(new Vector2(0, 30)), color);
            renderer.DrawTriangles(v);
        }
    }

    static (TestWorld World, SceneObject Parent) Scene()
    {
        var t = new TestWorld();
        var parent = new SceneObject("Parent");
        parent.Transform.AnchorMin = parent.Transform.AnchorMax = Vector2.Zero;
        parent.Transform.SizeDelta = new Vector2(200, 300);
        parent.Transform.AnchoredPosition = new Vector2(360, 640);
        t.World.Add(parent, t.Canvas.Transform);
        return (t, parent);
    }

    static SceneObject Child(TestWorld t, SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SizeDelta = new Vector2(120, 80);
        obj.Transform.AnchoredPosition = new Vector2(10, -20);
        t.World.Add(obj, parent.Transform);
        return obj;
    }

    /// <summary>The parent's turn in degrees, its shift, and its scale: a move and a turn keep the drawing; a new size works it out.</summary>
    public static TheoryData<float, float, float, float> Moves => new()
    {
        { 3, 0, 0, 1 },
        { -40, 25, -10, 1 },
        { 0, 12.5f, 7.25f, 1 },
        { 180, -30, 40, 1 },
        { 10, 0, 0, 1.5f },
    };

    static void Move(SceneObject parent, float turn, float dx, float dy, float scale)
    {
        parent.Transform.Rotation += turn;
        parent.Transform.AnchoredPosition += new Vector2(dx, dy);
        parent.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_shape_moved_with_its_parent_draws_what_it_would_draw_worked_out_anew_there(float turn, float dx, float dy, float scale)
    {
        var (t, parent) = Scene();
        using var _ = t;
        var shape = Child(t, parent, "Card").AddComponent<Shape>();
        shape.kind = ShapeKind.RoundedRectangle;
        shape.radius = 18;
        shape.gradient = true;
        shape.color2 = Color.Parse("#3366CC");
        shape.outlineWidth = 3;
        shape.outlineColor = Color.Parse("#222222");
        shape.shadow = true;
        DrawRecorder.Frame(t.World);

        Move(parent, turn, dx, dy, scale);
        var moved = DrawRecorder.Frame(t.World).Vertices;
        // Worked out anew where it stands now: its look changed and back.
        shape.color = Color.Parse("#FF0000");
        DrawRecorder.Frame(t.World);
        shape.color = Color.White;
        var fresh = DrawRecorder.Frame(t.World).Vertices;

        Assert.Equal(fresh.Count, moved.Count);
        for (int i = 0; i < fresh.Count; i++)
        {
            Assert.Equal(fresh[i].Color, moved[i].Color);
            Assert.True(Vector2.Distance(fresh[i].Position, moved[i].Position) < 1e-3f, $"vertex {i}: {moved[i].Position} where anew {fresh[i].Position}");
        }
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_graphic_moved_and_turned_is_not_worked_out_again_one_that_changes_size_is(float turn, float dx, float dy, float scale)
    {
        var (t, parent) = Scene();
        using var _ = t;
        var counted = Child(t, parent, "Counted").AddComponent<Counted>();
        DrawRecorder.Frame(t.World);
        Assert.Equal(1, counted.Draws);

        // Many small steps, as a sway makes them: each drawn from the one worked out, never from the last step.
        for (int i = 0; i < 20; i++)
        {
            Move(parent, turn / 20, dx / 20, dy / 20, scale);
            DrawRecorder.Frame(t.World);
        }
        var drawn = DrawRecorder.Frame(t.World).Vertices;
        Assert.Equal(scale == 1 ? 1 : 2, counted.Draws);

        var toScreen = counted.Transform.LocalToWorld;
        var expected = new[] { Vector2.Zero, new Vector2(40, 0), new Vector2(0, 30) }.Select(p => Vector2.Transform(p, toScreen)).ToArray();
        for (int i = 0; i < 3; i++)
            Assert.True(Vector2.Distance(expected[i], drawn[i].Position) < 1e-3f, $"corner {i}: {drawn[i].Position} where {expected[i]}");
    }
}
