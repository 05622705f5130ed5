using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Sprite textures, loaded once per file and shared by every image that shows them. A loaded texture
/// is also kept in <see cref="Sprite.Texture"/>, so drawing finds it without a lookup.
/// </summary>
sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D> byPath = new(StringComparer.Ordinal);
    readonly List<Sprite> holders = new();

    public int Count => byPath.Count;

    /// <summary>The sprite's texture; one with id 0 when its file could not be read.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (sprite.Texture is Texture2D held) return held;
        if (!byPath.TryGetValue(sprite.Path, out var texture))
        {
            texture = Load(sprite.Path);
            byPath[sprite.Path] = texture;
        }
        sprite.Texture = texture;
        holders.Add(sprite);
        return texture;
    }

    static unsafe Texture2D Load(string path)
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
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in byPath.Values)
            if (texture.Id != 0) RL.UnloadTexture(texture);
        byPath.Clear();
        foreach (var sprite in holders) sprite.Texture = null;
        holders.Clear();
    }
}
