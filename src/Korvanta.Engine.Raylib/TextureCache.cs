using System.Collections.Concurrent;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Sprite textures, loaded once per file and shared by every image that shows them. A loaded texture
/// is also kept in <see cref="Sprite.Texture"/>, so drawing finds it without a lookup. A picture can be
/// decoded ahead on a worker (<see cref="Prefetch"/>); the upload stays on the drawing thread.
/// </summary>
sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D> byPath = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Task<Raylib_cs.Image>> decoding = new(StringComparer.Ordinal);
    readonly List<Sprite> holders = new();

    public int Count => byPath.Count;

    /// <summary>Starts decoding a sprite's picture on a worker, unless it is loaded or on its way. Any thread.</summary>
    public void Prefetch(Sprite sprite)
    {
        if (sprite.Texture is not null) return;
        decoding.GetOrAdd(sprite.Path, path => Task.Run(() => Decode(path)));
    }

    /// <summary>The sprite's texture; one with id 0 when its file could not be read. Drawing thread only.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (sprite.Texture is Texture2D held) return held;
        if (!byPath.TryGetValue(sprite.Path, out var texture))
        {
            var image = decoding.TryRemove(sprite.Path, out var task) ? task.GetAwaiter().GetResult() : Decode(sprite.Path);
            texture = Upload(image);
            byPath[sprite.Path] = texture;
        }
        sprite.Texture = texture;
        holders.Add(sprite);
        return texture;
    }

    /// <summary>The picture as the texture wants it; empty when the file could not be read. No GL: any thread.</summary>
    static unsafe Raylib_cs.Image Decode(string path)
    {
        var image = RL.LoadImage(path);
        if (image.Data == null)
        {
            Log.Warning($"could not load the picture {path}; it is not drawn");
            return default;
        }
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        AlphaBleed.Fill(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        // Mipmaps with trilinear filtering keep pictures smooth when they are drawn much smaller.
        Mipmaps.Add(ref image);
        return image;
    }

    static unsafe Texture2D Upload(Raylib_cs.Image image)
    {
        if (image.Data == null) return default;
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public unsafe void Dispose()
    {
        foreach (var task in decoding.Values)
        {
            var image = task.GetAwaiter().GetResult();
            if (image.Data != null) RL.UnloadImage(image);
        }
        decoding.Clear();
        foreach (var texture in byPath.Values)
            if (texture.Id != 0) RL.UnloadTexture(texture);
        byPath.Clear();
        foreach (var sprite in holders) sprite.Texture = null;
        holders.Clear();
    }
}
