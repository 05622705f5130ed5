using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// What one graphic drew, kept so it can be drawn again without being worked out anew: its triangles,
/// its pictures and its texts, in order, and the screen rectangle all of it lies in. The draw list keeps one per graphic while nothing the
/// graphic's drawing depends on changes.
/// </summary>
public sealed class KeptDrawing : IRenderer
{
    enum Kind : byte { Triangles, Sprite, Text, External, PushClip, PopClip }

    struct Command
    {
        public Kind Kind;
        public int First, Count;        // a range of vertices
        public Sprite? Sprite;
        public object? External;
        public string? Font, Text;
        public Vector2 BottomLeft, BottomRight, TopRight, TopLeft;
        public float Size, Rotation;
        public Color Color;
        public RectF Clip;
        /// <summary>Drawn inside a clip of the graphic's own.</summary>
        public bool Clipped;
    }

    readonly ITextMeasurer measurer;
    ColorVertex[] vertices = new ColorVertex[64];
    int vertexCount;
    Command[] commands = new Command[4];
    int commandCount;
    int clipDepth;
    Vector2 min = new(float.MaxValue), max = new(float.MinValue);

    public KeptDrawing(ITextMeasurer measurer) => this.measurer = measurer;

    /// <summary>The screen rectangle everything drawn lies in (soft edges and glyphs included); empty when nothing was drawn.</summary>
    public RectF Bounds => IsEmpty ? default : RectF.FromMinMax(min, max);

    public bool IsEmpty => min.X > max.X;

    /// <summary>Solid triangles kept.</summary>
    public int TriangleCount => vertexCount / 3;

    // The drawing as it was worked out, set aside the first time it is moved: every move starts from it,
    // so rounding never adds up over frames.
    ColorVertex[] verticesAsDrawn = Array.Empty<ColorVertex>();
    Command[] commandsAsDrawn = Array.Empty<Command>();
    bool setAside;

    /// <summary>Whether it can be moved as a whole: triangles and pictures only (a text is laid out by its own turn, a clip is a screen rectangle).</summary>
    public bool CanMove
    {
        get
        {
            for (int i = 0; i < commandCount; i++)
                if (commands[i].Kind is not (Kind.Triangles or Kind.Sprite)) return false;
            return true;
        }
    }

    /// <summary>The drawing as worked out, moved on screen by <paramref name="move"/> (only where <see cref="CanMove"/>).</summary>
    public void Move(in Matrix3x2 move)
    {
        if (!setAside)
        {
            if (verticesAsDrawn.Length < vertexCount) verticesAsDrawn = new ColorVertex[vertices.Length];
            if (commandsAsDrawn.Length < commandCount) commandsAsDrawn = new Command[commands.Length];
            Array.Copy(vertices, verticesAsDrawn, vertexCount);
            Array.Copy(commands, commandsAsDrawn, commandCount);
            setAside = true;
        }
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < vertexCount; i++)
        {
            var p = Vector2.Transform(verticesAsDrawn[i].Position, move);
            vertices[i] = new ColorVertex(p, verticesAsDrawn[i].Color);
            Include(p);
        }
        for (int i = 0; i < commandCount; i++)
        {
            if (commands[i].Kind != Kind.Sprite) continue;
            ref readonly var was = ref commandsAsDrawn[i];
            ref var c = ref commands[i];
            c.BottomLeft = Vector2.Transform(was.BottomLeft, move);
            c.BottomRight = Vector2.Transform(was.BottomRight, move);
            c.TopRight = Vector2.Transform(was.TopRight, move);
            c.TopLeft = Vector2.Transform(was.TopLeft, move);
            Include(c.BottomLeft); Include(c.BottomRight); Include(c.TopRight); Include(c.TopLeft);
        }
    }

    public void Clear()
    {
        setAside = false;
        // Let go of the pictures the set-aside commands held.
        Array.Clear(commandsAsDrawn);
        vertexCount = 0;
        // Let go of the pictures and texts the commands held.
        Array.Clear(commands, 0, commandCount);
        commandCount = 0;
        clipDepth = 0;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
    }

    /// <summary>Draws what was kept, in the order it was drawn.</summary>
    public void Replay(IRenderer renderer)
    {
        for (int i = 0; i < commandCount; i++)
        {
            ref var c = ref commands[i];
            switch (c.Kind)
            {
                case Kind.Triangles: renderer.DrawTriangles(vertices.AsSpan(c.First, c.Count)); break;
                case Kind.Sprite: renderer.DrawSprite(c.Sprite!, c.BottomLeft, c.BottomRight, c.TopRight, c.TopLeft, c.Color); break;
                case Kind.External: renderer.DrawExternal(c.External!, c.BottomLeft, c.BottomRight, c.TopRight, c.TopLeft, c.Color); break;
                case Kind.Text: renderer.DrawText(c.Font!, c.Text!, c.TopLeft, c.Size, c.Rotation, c.Color); break;
                case Kind.PushClip: renderer.PushClip(c.Clip); break;
                case Kind.PopClip: renderer.PopClip(); break;
            }
        }
    }

    /// <summary>Whether some triangles of it hide the whole target of this size (a background).</summary>
    public bool CoversOpaquely(float width, float height)
    {
        for (int i = 0; i < commandCount; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind != Kind.Triangles || c.Clipped) continue;
            var span = vertices.AsSpan(c.First, c.Count);
            if (OpaqueCover.AllOpaque(span) && OpaqueCover.CoversRectangle(span, width, height)) return true;
        }
        return false;
    }

    public void DrawTriangles(ReadOnlySpan<ColorVertex> triangles)
    {
        int count = triangles.Length - triangles.Length % 3;
        if (count == 0) return;
        if (vertexCount + count > vertices.Length) Grow(vertexCount + count);
        triangles[..count].CopyTo(vertices.AsSpan(vertexCount));
        foreach (var v in triangles[..count]) Include(v.Position);
        // Each call stays a call of its own: a renderer tells an opaque fill drawn alone by its call.
        Add(new Command { Kind = Kind.Triangles, First = vertexCount, Count = count, Clipped = clipDepth > 0 });
        vertexCount += count;
    }

    public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) =>
        AddQuad(new Command { Kind = Kind.Sprite, Sprite = sprite }, bl, br, tr, tl, tint);

    public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) =>
        AddQuad(new Command { Kind = Kind.External, External = texture }, bl, br, tr, tl, tint);

    void AddQuad(Command c, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        c.BottomLeft = bl; c.BottomRight = br; c.TopRight = tr; c.TopLeft = tl; c.Color = tint;
        Include(bl); Include(br); Include(tr); Include(tl);
        Add(c);
    }

    public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color)
    {
        Add(new Command { Kind = Kind.Text, Font = fontId, Text = text, TopLeft = topLeft, Size = size, Rotation = rotation, Color = color });
        // The line's box, turned about its top-left corner, with room for glyphs that reach past it.
        float width = measurer.MeasureWidth(fontId, text, size);
        float pad = 2 + size * 0.25f;
        float turn = rotation * MathF.PI / 180;
        var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        var down = new Vector2(along.Y, -along.X);
        var from = topLeft - along * pad - down * pad;
        var length = along * (width + 2 * pad);
        var depth = down * (size * 1.25f + 2 * pad);
        Include(from); Include(from + length); Include(from + depth); Include(from + length + depth);
    }

    /// <summary>
    /// Room for at least half as much again: a shape that grows on screen is cut into more pieces, and
    /// one popping in should not find its drawing too small at every step.
    /// </summary>
    void Grow(int needed) =>
        Array.Resize(ref vertices, Math.Max(vertices.Length * 2, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(needed + needed / 2))));

    // A graphic's own clips (the draw list sets a mask's around the graphic). The bounds stay as drawn:
    // they may reach further than what shows, never less far.
    public void PushClip(RectF screenRect)
    {
        clipDepth++;
        Add(new Command { Kind = Kind.PushClip, Clip = screenRect });
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        Add(new Command { Kind = Kind.PopClip });
    }

    void Include(Vector2 p)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    void Add(in Command c)
    {
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[commandCount++] = c;
    }
}
