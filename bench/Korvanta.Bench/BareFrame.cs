using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;
using Raylib_cs;
using Color = Korvanta.Engine.Color;
using RL = Raylib_cs.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// What a frame shows, kept as a bare raylib program would draw it: the pictures with their places,
/// sizes, turns and tints, the texts with their fonts and sizes, over one background (the last opaque
/// fill over the whole window, its top and bottom colours). The engine's shapes are not replayed: they
/// are what the engine adds. <see cref="Draw"/> is that program's frame, plain Raylib-cs calls.
/// </summary>
sealed class BareFrame : IRenderer
{
    readonly RaylibPlatform platform;
    readonly float height;
    readonly List<Picture> pictures = new();
    readonly List<Label> labels = new();
    readonly List<Action> steps = new();
    Raylib_cs.Color backgroundTop = new(0xFF, 0xF6, 0xE9, 0xFF), backgroundBottom = new(0xFF, 0xF6, 0xE9, 0xFF);

    readonly record struct Picture(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Raylib_cs.Color Tint);
    /// <summary>A line of text, its UTF-8 bytes made once (as the engine's renderer keeps them), with a closing zero.</summary>
    readonly record struct Label(Font Font, byte[] Utf8, Vector2 Position, float Size, float Rotation, Raylib_cs.Color Color);

    /// <summary>Solid vertices the frame sent, its triangles, and those under 2 square pixels.</summary>
    public int ShapeVertices { get; private set; }
    public int Slivers { get; private set; }
    public int ShapeCalls { get; private set; }
    public int Pictures => pictures.Count;
    public int Texts => labels.Count;

    BareFrame(RaylibPlatform platform)
    {
        this.platform = platform;
        height = platform.ScreenSize.Y;
    }

    /// <summary>Records what the world draws now (its textures must be loaded: a frame drawn before).</summary>
    public static BareFrame Record(World world, RaylibPlatform platform)
    {
        var frame = new BareFrame(platform);
        world.DrawList.Build();
        world.DrawList.Draw(frame);
        return frame;
    }

    public void Draw()
    {
        RL.BeginDrawing();
        if (backgroundTop.Equals(backgroundBottom)) RL.ClearBackground(backgroundTop);
        else RL.DrawRectangleGradientV(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight(), backgroundTop, backgroundBottom);
        foreach (var step in steps) step();
        RL.EndDrawing();
    }

    public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        if (TextureCache.Of(sprite) is { Id: not 0 } texture) Place(texture, bl, br, tr, tl, tint);
    }

    public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        if (texture is Texture2D { Id: not 0 } t) Place(t, bl, br, tr, tl, tint);
    }

    /// <summary>A quad as DrawTexturePro takes it: a centred rectangle turned clockwise on raylib's y-down screen, mirrored by a negative source width.</summary>
    void Place(Texture2D texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        Vector2 Flip(Vector2 p) => new(p.X, height - p.Y);
        Vector2 topLeft = Flip(tl), topRight = Flip(tr), bottomLeft = Flip(bl), bottomRight = Flip(br);
        var across = topRight - topLeft;
        var down = bottomLeft - topLeft;
        bool mirrored = across.X * down.Y - across.Y * down.X < 0;
        var axis = mirrored ? -across : across;
        float rotation = MathF.Atan2(axis.Y, axis.X) * 180 / MathF.PI;
        var size = new Vector2(across.Length(), down.Length());
        var centre = (topLeft + bottomRight) / 2;
        var source = new Rectangle(0, 0, mirrored ? -texture.Width : texture.Width, texture.Height);
        var picture = new Picture(texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, rotation, Raylib(tint));
        pictures.Add(picture);
        steps.Add(() => RL.DrawTexturePro(picture.Texture, picture.Source, picture.Dest, picture.Origin, picture.Rotation, picture.Tint));
    }

    public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var utf8 = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        var label = new Label(platform.Fonts.GetOrDefault(fontId), utf8, new Vector2(topLeft.X, height - topLeft.Y), size, -rotation, Raylib(color));
        labels.Add(label);
        steps.Add(() => DrawLabel(label));
    }

    static unsafe void DrawLabel(in Label label)
    {
        fixed (byte* text = label.Utf8)
            RL.DrawTextPro(label.Font, (sbyte*)text, label.Position, Vector2.Zero, label.Rotation, label.Size, FontCache.Spacing, label.Color);
    }

    public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices)
    {
        ShapeCalls++;
        ShapeVertices += vertices.Length - vertices.Length % 3;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            var a = vertices[i].Position; var b = vertices[i + 1].Position; var c = vertices[i + 2].Position;
            if (MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2 < 2) Slivers++;
        }
        if (OpaqueCover.AllOpaque(vertices) && OpaqueCover.CoversRectangle(vertices, platform.ScreenSize.X, height))
        {
            // A background: what was drawn before it is hidden.
            steps.Clear();
            pictures.Clear();
            labels.Clear();
            var top = vertices[0];
            var bottom = vertices[0];
            foreach (var v in vertices)
            {
                if (v.Position.Y > top.Position.Y) top = v;
                if (v.Position.Y < bottom.Position.Y) bottom = v;
            }
            backgroundTop = Raylib(top.Color);
            backgroundBottom = Raylib(bottom.Color);
        }
    }

    public void PushClip(RectF screenRect) { }
    public void PopClip() { }

    static Raylib_cs.Color Raylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
