using System.Numerics;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Draws what the engine hands over through raylib's batched immediate mode. Positions arrive in
/// engine screen pixels (origin bottom left, y up) and are flipped to raylib's axes as they are emitted.
/// Two savings for software GL, where filling pixels is most of a frame: geometry without a picture
/// is drawn with a shader that samples no texture, and when the first thing drawn covers the whole
/// target opaquely (a screen's background) it is drawn without blending in place of the clear.
/// </summary>
sealed class RaylibRenderer : IRenderer, IDisposable
{
    readonly SolidShader solidShader = new();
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
    bool solid;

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

    /// <summary>
    /// Starts drawing onto a target of this size in pixels (the window or a capture), cleared to a colour
    /// unless the first thing drawn covers all of it.
    /// </summary>
    public void Begin(float targetWidth, float targetHeight, Raylib_cs.Color clear)
    {
        width = targetWidth;
        height = targetHeight;
        clearColor = clear;
        clearPending = true;
        blending = true;
        solid = false;
        clips.Clear();
        if (++frame % PixelTextureIdleFrames == 0) DropIdlePixelTextures();
        // Mirrored pictures come with their corners in the other winding; nothing here has a back side.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        ClearUnlessCovered();
        if (clips.Count > 0) RL.EndScissorMode();
        clips.Clear();
        Blending(true);
        Solid(false);
    }

    /// <summary>Switches between the solid-colour shader and raylib's textured one (a change draws the batch).</summary>
    void Solid(bool on)
    {
        if (solid == on) return;
        if (!on) RL.EndShaderMode();
        else if (solidShader.TryGet(out var shader)) RL.BeginShaderMode(shader);
        else return;
        solid = on;
    }

    public void Dispose() => solidShader.Dispose();

    /// <summary>The clear, before the first drawing that does not cover the target by itself.</summary>
    void ClearUnlessCovered(bool covered = false)
    {
        if (!clearPending) return;
        clearPending = false;
        if (!covered) RL.ClearBackground(clearColor);
    }

    /// <summary>Switches blending, drawing what is batched first: GL state applies to a whole draw call.</summary>
    void Blending(bool on)
    {
        if (blending == on) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        blending = on;
    }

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

    /// <summary>The state for drawing from a texture: after the clear, blended, with raylib's own shader.</summary>
    void Textured()
    {
        ClearUnlessCovered();
        Blending(true);
        Solid(false);
    }

    void DrawQuad(uint textureId, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint, bool upsideDown)
    {
        Textured();
        var c = RaylibColors.From(tint);
        float top = upsideDown ? 1 : 0, bottom = 1 - top;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(tl, 0, top);
        Vertex(bl, 0, bottom);
        Vertex(br, 1, bottom);
        Vertex(tr, 1, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vertex(Vector2 p, float u, float v)
    {
        var q = ScreenAxes.Flip(p, height);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(q.X, q.Y);
    }

    public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        var triangles = vertices[..count];
        bool cover = clearPending && clips.Count == 0 && SolidGeometry.AllOpaque(triangles) && SolidGeometry.CoversRectangle(triangles, width, height);
        ClearUnlessCovered(covered: cover);
        // Only the cover goes without blending: a switch costs a draw call, which outweighs what blending
        // costs a shape here and there.
        Blending(!cover);
        Solid(true);
        // The white texture: a batch left textured by a sprite would otherwise tint the triangles.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < count; i++)
        {
            var v = vertices[i];
            var q = ScreenAxes.Flip(v.Position, height);
            Rlgl.Color4ub(v.Color.R8, v.Color.G8, v.Color.B8, v.Color.A8);
            Rlgl.Vertex2f(q.X, q.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public unsafe void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = fonts.GetOrDefault(fontId);
        Textured();
        var position = ScreenAxes.Flip(topLeft, height);
        // raylib turns clockwise on its y-down screen, the engine counter-clockwise on its y-up one.
        fixed (byte* utf8 = native.Encode(text))
            RL.DrawTextPro(font, (sbyte*)utf8, position, Vector2.Zero, -rotation, size, FontCache.Spacing, RaylibColors.From(color));
    }

    public void PushClip(RectF screenRect)
    {
        // Scissoring limits a clear too, so the clear goes first.
        ClearUnlessCovered();
        if (clips.Count > 0) screenRect = screenRect.Intersect(clips[^1]);
        clips.Add(screenRect);
        Scissor(screenRect);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) Scissor(clips[^1]);
        else RL.EndScissorMode();
    }

    void Scissor(RectF r)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        var topLeft = ScreenAxes.Flip(new Vector2(x0, y1), height);
        RL.BeginScissorMode((int)topLeft.X, (int)topLeft.Y, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
