/*
 * Stands in for the real renderer, so tests can inspect sprites and triangles as data. Frame
 * builds and draws a world's draw list into a new recorder.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>Keeps what the graphics asked to draw, each DrawTriangles call on its own too.</summary>
sealed class DrawRecorder : IRenderer
{
    public readonly List<(Sprite Sprite, Vector2[] Corners, Color Tint)> Sprites = new();
    public readonly List<ColorVertex> Vertices = new();
    public readonly List<ColorVertex[]> Calls = new();

    public void DrawSprite(Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) => Sprites.Add((sprite, new[] { bl, br, tr, tl }, tint));
    public void DrawTriangles(ReadOnlySpan<ColorVertex> vertices)
    {
        foreach (var v in vertices) Vertices.Add(v);
        // The span is valid only during the call, so its vertices are copied.
        Calls.Add(vertices.ToArray());
    }
    /// <summary>
    /// Text, external textures and clipping are accepted but not recorded.
    /// </summary>
    public void DrawText(string fontId, string text, Vector2 topLeft, float size, float rotation, Color color) { }
    public void DrawExternal(object texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint) { }
    public void PushClip(RectF screenRect) { }
    public void PopClip() { }

    /// <summary>Every triangle drawn, in order.</summary>
    public IEnumerable<ColorVertex[]> Triangles => Calls.SelectMany(c => c.Chunk(3));

    /// <summary>
    /// Build must come before Draw, which replays what it collected. The world is not stepped, so
    /// time stands still.
    /// </summary>
    public static DrawRecorder Frame(World world)
    {
        var recorder = new DrawRecorder();
        world.DrawList.Build();
        world.DrawList.Draw(recorder);
        return recorder;
    }
}
