using System.Numerics;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Draws what the engine hands over: pictures and text through raylib's batched immediate mode, solid
/// triangles in bulk through a vertex buffer of their own (<see cref="SolidBatch"/>), with a shader that
/// samples no texture. Positions arrive in engine screen pixels (origin bottom left, y up); pictures are
/// flipped to raylib's axes as they are emitted, solids by their projection.
/// Savings for software GL, where filling pixels is most of a frame: when the first thing drawn covers
/// the whole target opaquely (a screen's background) it is drawn without blending in place of the
/// clear; and the still parts of a frame are kept in pictures of their own (<see cref="IStillLayers"/>),
/// shown again each frame for the cost of a copy.
/// </summary>
sealed class RaylibRenderer : IRenderer, IStillLayers, IDisposable
{
    readonly SolidShader solidShader = new();
    readonly SolidBatch solids = new();
    readonly TextureCache textures;
    readonly FontCache fonts;
    readonly NativeText native;
    readonly List<RectF> clips = new();
    readonly Dictionary<PixelBuffer, PixelTexture> pixelTextures = new();
    // The idle ones are gathered before they go (a dictionary cannot change while walked), in a reused
    // list, so the sweep every few seconds allocates nothing.
    readonly List<PixelBuffer> idleBuffers = new();
    float width, height;
    long frame;
    Raylib_cs.Color clearColor;
    bool clearPending;
    bool blending = true;
    // What raylib's own batch holds, and the texture of its last draw call (a new texture is a new call).
    bool texturedPending;
    uint lastTexture;
    // The target drawn to when not the window (a capture), so it can be taken up again after the still picture.
    RenderTexture2D? target;
    readonly StillPicture[] stills = { new(), new(), new(), new() };
    StillPicture? drawingStill;
    bool clearPendingOutside;

    /// <summary>A kept picture: a target the size of the window, the part of it its drawing reaches, and when it was last shown.</summary>
    sealed class StillPicture
    {
        public RenderTexture2D Target;
        public RectF Area;
        public bool Drawn;
        public long LastShown;
    }

    /// <summary>A picture not shown for this many frames gives its target back (a scene with fewer still layers).</summary>
    const long StillIdleFrames = 600;

    /// <summary>The texture of a pixel buffer and the version of the pixels it holds.</summary>
    sealed class PixelTexture
    {
        public Texture2D Texture;
        public int Version;
        public long LastDrawn;
    }

    /// <summary>A buffer left undrawn this many frames gives its texture back (a video player that went away).</summary>
    const long PixelTextureIdleFrames = 600;

    /// <summary>Pictures of pixel buffers (video frames) with a texture now.</summary>
    public int PixelTextureCount => pixelTextures.Count;

    public RaylibRenderer(TextureCache textures, FontCache fonts, NativeText native)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.native = native;
    }

    /// <summary>Compiles the solid shader now rather than at the first shape drawn.</summary>
    public void PrepareShaders() => solidShader.TryGet(out _);

    /// <summary>GL draw calls and triangles since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// Starts drawing onto a target of this size in pixels (the window, or the render texture of a capture
    /// already begun), cleared to a colour unless the first thing drawn covers all of it.
    /// </summary>
    public void Begin(float targetWidth, float targetHeight, Raylib_cs.Color clear, RenderTexture2D? renderTarget = null)
    {
        width = targetWidth;
        height = targetHeight;
        target = renderTarget;
        clearColor = clear;
        clearPending = true;
        blending = true;
        texturedPending = false;
        lastTexture = 0;
        DrawCalls = Triangles = 0;
        clips.Clear();
        if (++frame % PixelTextureIdleFrames == 0)
        {
            DropIdlePixelTextures();
            DropIdleStills();
        }
        // Mirrored pictures come with their corners in the other winding; nothing here has a back side.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        ClearUnlessCovered();
        Flush();
        if (clips.Count > 0) RL.EndScissorMode();
        clips.Clear();
        Blending(true);
        target = null;
    }

    public void Dispose()
    {
        solids.Dispose();
        foreach (var still in stills)
        {
            if (still.Target.Id != 0) RL.UnloadRenderTexture(still.Target);
            still.Target = default;
            still.Drawn = false;
        }
        solidShader.Dispose();
    }

    /// <summary>The clear, before the first drawing that does not cover the target by itself.</summary>
    void ClearUnlessCovered(bool covered = false)
    {
        if (!clearPending) return;
        clearPending = false;
        if (!covered) RL.ClearBackground(clearColor);
    }

    /// <summary>Draws what is waiting, raylib's batch and the solids, in the order they came (only one of them waits at a time).</summary>
    void Flush()
    {
        FlushTextured();
        FlushSolids();
    }

    void FlushTextured()
    {
        if (!texturedPending) return;
        Rlgl.DrawRenderBatchActive();
        texturedPending = false;
        lastTexture = 0;
    }

    void FlushSolids()
    {
        if (solids.Count == 0 || !solidShader.TryGet(out var shader)) return;
        int drawn = solids.Draw(shader, width, height);
        DrawCalls++;
        Triangles += drawn / 3;
    }

    /// <summary>Switches blending, drawing what waits first: GL state applies to a whole draw call.</summary>
    void Blending(bool on)
    {
        if (blending == on) return;
        Flush();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        blending = on;
    }

    // ---- the still pictures ----

    public int StillLayerCount => stills.Length;

    public bool HasStill(int layer) => stills[layer] is { Drawn: true } still && Fits(still.Target);

    bool Fits(RenderTexture2D t) => t.Id != 0 && t.Texture.Width == (int)width && t.Texture.Height == (int)height;

    public void BeginStill(int layer, RectF area)
    {
        Flush();
        var still = stills[layer];
        if (!Fits(still.Target))
        {
            if (still.Target.Id != 0) RL.UnloadRenderTexture(still.Target);
            still.Target = ColorTarget((int)width, (int)height);
        }
        still.Drawn = false;
        still.Area = area;
        still.LastShown = frame;
        drawingStill = still;
        RL.BeginTextureMode(still.Target);
        clearPendingOutside = clearPending;
        if (layer == 0) clearPending = true;
        else
        {
            // Over nothing, to be laid over the frame later: the colours go in premultiplied by their
            // alpha and the alpha adds up as coverage, so laying the picture over gives what drawing
            // each graphic there would.
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            clearPending = false;
            Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, FuncAdd, FuncAdd);
            RL.BeginBlendMode(BlendMode.CustomSeparate);
        }
    }

    public void EndStill()
    {
        if (drawingStill is not { } still) return;
        ClearUnlessCovered();
        Flush();
        Blending(true);
        RL.EndBlendMode();
        RL.EndTextureMode();
        if (target is { } capture) RL.BeginTextureMode(capture);
        clearPending = clearPendingOutside;
        drawingStill = null;
        still.Drawn = still.Target.Id != 0;
    }

    public void DrawStill(int layer)
    {
        if (!HasStill(layer)) return;
        var still = stills[layer];
        still.LastShown = frame;
        if (layer == 0)
        {
            // Its pixels replace what is there (nothing yet).
            ClearUnlessCovered(covered: true);
            CopyWhole(still.Target);
            return;
        }
        // Whole pixels, so each one is copied from its own.
        var a = still.Area;
        float x0 = MathF.Floor(MathF.Max(0, a.X)), y0 = MathF.Floor(MathF.Max(0, a.Y));
        float x1 = MathF.Ceiling(MathF.Min(width, a.XMax)), y1 = MathF.Ceiling(MathF.Min(height, a.YMax));
        if (x1 <= x0 || y1 <= y0) return;
        Textured();
        FlushTextured();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quad(still.Target.Texture.Id, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), Color.White,
            x0 / width, y1 / height, x1 / width, y0 / height);
        FlushTextured();
        RL.EndBlendMode();
    }

    /// <summary>
    /// The bottom picture copied onto the target pixel for pixel, as a framebuffer blit: on software GL
    /// a copy of rows, where a textured quad over the whole target samples every pixel. It comes first
    /// in the frame, so nothing drawn before it waits.
    /// </summary>
    void CopyWhole(RenderTexture2D still)
    {
        Flush();
        uint to = target?.Id ?? 0;
        Rlgl.BindFramebuffer(ReadFramebuffer, still.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        rlBlitFramebuffer(0, 0, (int)width, (int)height, 0, 0, (int)width, (int)height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, to);
        DrawCalls++;
        Triangles += 2;
    }

    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    // Raylib-cs binds this one without its arguments.
    [System.Runtime.InteropServices.DllImport("raylib")]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    void DropIdleStills()
    {
        foreach (var still in stills)
            if (still.Target.Id != 0 && frame - still.LastShown >= StillIdleFrames)
            {
                RL.UnloadRenderTexture(still.Target);
                still.Target = default;
                still.Drawn = false;
            }
    }

    const int SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    /// <summary>A render target with a colour texture and no depth buffer (nothing here is drawn in depth), its pixels shown one for one.</summary>
    static unsafe RenderTexture2D ColorTarget(int w, int h)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(t.Id);
        t.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(t.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            RL.UnloadRenderTexture(t);
            return default;
        }
        RL.SetTextureFilter(t.Texture, TextureFilter.Point);
        RL.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    // ---- pictures ----

    public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        var texture = textures.Get(sprite);
        if (texture.Id != 0) DrawQuad(texture.Id, bl, br, tr, tl, tint, upsideDown: false);
    }

    /// <summary>Draws a pixel buffer, a Texture2D, or a RenderTexture2D (stored upside down, as GL keeps it).</summary>
    public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        switch (texture)
        {
            case PixelBuffer p when p.Version > 0: DrawQuad(Upload(p), bl, br, tr, tl, tint, upsideDown: false); break;
            case Texture2D t when t.Id != 0: DrawQuad(t.Id, bl, br, tr, tl, tint, upsideDown: false); break;
            case RenderTexture2D r when r.Texture.Id != 0: DrawQuad(r.Texture.Id, bl, br, tr, tl, tint, upsideDown: true); break;
        }
    }

    /// <summary>The buffer's texture, made on first use and refreshed when the pixels changed.</summary>
    unsafe uint Upload(PixelBuffer p)
    {
        if (!pixelTextures.TryGetValue(p, out var held))
        {
            Texture2D texture;
            fixed (byte* data = p.Pixels)
                texture = RL.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = p.Width, Height = p.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            pixelTextures[p] = held = new PixelTexture { Texture = texture, Version = p.Version };
        }
        else if (held.Version != p.Version)
        {
            // The old pixels may still be waiting to be drawn.
            FlushTextured();
            RL.UpdateTexture(held.Texture, p.Pixels);
            held.Version = p.Version;
        }
        held.LastDrawn = frame;
        return held.Texture.Id;
    }

    void DropIdlePixelTextures()
    {
        foreach (var (buffer, held) in pixelTextures)
            if (frame - held.LastDrawn >= PixelTextureIdleFrames) idleBuffers.Add(buffer);
        foreach (var buffer in idleBuffers)
        {
            RL.UnloadTexture(pixelTextures[buffer].Texture);
            pixelTextures.Remove(buffer);
        }
        idleBuffers.Clear();
    }

    /// <summary>The state for drawing from a texture: after the clear, blended, the solids before drawn.</summary>
    void Textured()
    {
        ClearUnlessCovered();
        Blending(true);
        FlushSolids();
    }

    void DrawQuad(uint textureId, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint, bool upsideDown)
    {
        Textured();
        float top = upsideDown ? 1 : 0;
        Quad(textureId, bl, br, tr, tl, tint, 0, top, 1, 1 - top);
    }

    /// <summary>A textured quad into raylib's batch, as the state is, showing the texture from (left, top) to (right, bottom).</summary>
    void Quad(uint textureId, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint, float left, float top, float right, float bottom)
    {
        CountQuads(textureId, 1);
        var c = RaylibColors.From(tint);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(tl, left, top);
        Vertex(bl, left, bottom);
        Vertex(br, right, bottom);
        Vertex(tr, right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Counts quads going into raylib's batch: a texture other than the last one's starts a draw call there.</summary>
    void CountQuads(uint textureId, int quads)
    {
        if (quads <= 0) return;
        if (!texturedPending || textureId != lastTexture) DrawCalls++;
        texturedPending = true;
        lastTexture = textureId;
        Triangles += 2 * quads;
    }

    void Vertex(Vector2 p, float u, float v)
    {
        var q = ScreenAxes.Flip(p, height);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(q.X, q.Y);
    }

    // ---- solids ----

    public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        var triangles = vertices[..count];
        bool cover = clearPending && clips.Count == 0 && OpaqueCover.AllOpaque(triangles) && OpaqueCover.CoversRectangle(triangles, width, height);
        ClearUnlessCovered(covered: cover);
        // Only the cover goes without blending: a switch costs a draw call, which outweighs what blending
        // costs a shape here and there.
        Blending(!cover);
        FlushTextured();
        if (solidShader.TryGet(out _)) solids.Add(triangles);
        else DrawTrianglesOneByOne(triangles);
    }

    /// <summary>Where the solid shader could not be made: raylib's immediate mode with its white texture.</summary>
    void DrawTrianglesOneByOne(ReadOnlySpan<ColorVertex> triangles)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var v in triangles)
        {
            var q = ScreenAxes.Flip(v.Position, height);
            Rlgl.Color4ub(v.Color.R8, v.Color.G8, v.Color.B8, v.Color.A8);
            Rlgl.Vertex2f(q.X, q.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        texturedPending = true;
        lastTexture = 0;
        DrawCalls++;
        Triangles += triangles.Length / 3;
    }

    // ---- text ----

    public unsafe void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = fonts.GetOrDefault(fontId);
        Textured();
        CountQuads(font.Texture.Id, Glyphs(text));
        var position = ScreenAxes.Flip(topLeft, height);
        // raylib turns clockwise on its y-down screen, the engine counter-clockwise on its y-up one.
        fixed (byte* utf8 = native.Encode(text))
            RL.DrawTextPro(font, (sbyte*)utf8, position, Vector2.Zero, -rotation, size, FontCache.Spacing, RaylibColors.From(color));
    }

    /// <summary>The quads raylib draws for a line: one a character but spaces, tabs and line breaks.</summary>
    static int Glyphs(string text)
    {
        int n = 0;
        foreach (var ch in text)
            if (ch is not (' ' or '\t' or '\n' or '\r') && !char.IsLowSurrogate(ch)) n++;
        return n;
    }

    // ---- clips ----

    public void PushClip(RectF screenRect)
    {
        // Scissoring limits a clear too, so the clear goes first; and what waits was meant unclipped.
        ClearUnlessCovered();
        FlushSolids();
        if (clips.Count > 0) screenRect = screenRect.Intersect(clips[^1]);
        clips.Add(screenRect);
        Scissor(screenRect);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        FlushSolids();
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) Scissor(clips[^1]);
        else RL.EndScissorMode();
        lastTexture = 0;
        texturedPending = false;
    }

    void Scissor(RectF r)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        var topLeft = ScreenAxes.Flip(new Vector2(x0, y1), height);
        // raylib draws its batch before it changes the scissor.
        RL.BeginScissorMode((int)topLeft.X, (int)topLeft.Y, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        texturedPending = false;
        lastTexture = 0;
    }
}
