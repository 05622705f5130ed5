using System.Numerics;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Walks a frame's draw list and starts decoding every picture it would draw, without drawing: run
/// while the window opens, so the first frame only uploads what workers have decoded meanwhile.
/// </summary>
sealed class SpritePrefetcher : IRenderer
{
    readonly TextureCache textures;

    public SpritePrefetcher(TextureCache textures) => this.textures = textures;

    public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) => textures.Prefetch(sprite);
    public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices) { }
    public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color) { }
    public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) { }
    public void PushClip(RectF screenRect) { }
    public void PopClip() { }
}
