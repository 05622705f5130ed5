using System.Numerics;

namespace Korvanta.Engine;

/// <summary>A vertex of solid geometry, in screen pixels (origin bottom left, y up).</summary>
public record struct ColorVertex(Vector2 Position, Color Color);

/// <summary>
/// What the engine asks a platform to draw. Every position is in screen pixels, origin bottom left,
/// y up; the platform converts to its own convention in one place.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws a sprite's picture mapped onto a quad given by its four corners
    /// (bottom left, bottom right, top right, top left).</summary>
    void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint);

    /// <summary>Draws solid triangles (three vertices each).</summary>
    void DrawTriangles(ReadOnlySpan<ColorVertex> vertices);

    /// <summary>Draws one line of text with its top-left corner at topLeft,
    /// rotated by degrees counter-clockwise about that corner.</summary>
    void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color);

    /// <summary>Draws a picture made at run time, like a sprite: a <see cref="PixelBuffer"/> (a video
    /// frame, uploaded again whenever its version changes) or a texture of the platform's own.</summary>
    void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint);

    /// <summary>Limits drawing to a screen rectangle until PopClip.</summary>
    void PushClip(RectF screenRect);
    void PopClip();
}

/// <summary>Measures text the way the platform will draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of a line of text at a size in pixels.</summary>
    float MeasureWidth(string fontId, string text, float size);
}

/// <summary>A stand-in measurer for when no fonts are loaded: wide enough to be safe.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string fontId, string text, float size)
    {
        float w = 0;
        foreach (var ch in text) w += ch == ' ' ? 0.26f : char.IsUpper(ch) ? 0.62f : 0.52f;
        return w * size;
    }
}
