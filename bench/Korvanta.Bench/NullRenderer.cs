using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Bench;

/// <summary>A renderer that draws nothing: what is left is the engine's own work of walking the draw list.</summary>
sealed class NullRenderer : IRenderer
{
    public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) { }
    public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices) { }
    public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color) { }
    public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) { }
    public void PushClip(RectF screenRect) { }
    public void PopClip() { }
}
