using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The game's fonts, each loaded once from its file at a large size with mipmaps, so both big titles
/// and small labels stay smooth. Drawing and measuring share these, so text fits where it is laid out.
/// </summary>
sealed class FontCache : IDisposable
{
    /// <summary>Pixel size the glyphs are rendered at; smaller text is drawn from the mipmaps.</summary>
    public const int BaseSize = 96;
    /// <summary>Extra pixels between letters, the same when drawing and measuring.</summary>
    public const float Spacing = 0f;
    /// <summary>Empty pixels around each glyph in the atlas, as raylib's own loader leaves.</summary>
    const int GlyphPadding = 4;

    static readonly int[] Codepoints = MakeCodepoints();

    readonly Dictionary<string, Font> byPath = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Where font files are found by id; none until the platform is attached to a world.</summary>
    public AssetRegistry? Assets { get; set; }

    /// <summary>Printable ASCII, Latin-1 and the typographic punctuation the texts use.</summary>
    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x2022, 0x20AC, 0x2122 });
        return list.ToArray();
    }

    /// <summary>The loaded font for an id like "Fredoka-SemiBold", or false when its file is missing.</summary>
    public bool TryGet(string fontId, out Font font)
    {
        font = default;
        var path = Assets?.FontPath(fontId);
        if (path is null)
        {
            if (Assets is not null && reported.Add(fontId)) Log.Warning($"no font '{fontId}' in {Path.Combine(Assets.Root, "Fonts")}; drawing with the built-in one");
            return false;
        }
        if (byPath.TryGetValue(path, out font)) return font.Texture.Id != 0;
        font = Load(path);
        byPath[path] = font;
        return font.Texture.Id != 0;
    }

    /// <summary>The font for an id, or raylib's small built-in one when it is missing.</summary>
    public Font GetOrDefault(string fontId) => TryGet(fontId, out var font) ? font : RL.GetFontDefault();

    /// <summary>
    /// As raylib's LoadFontEx, except that the atlas gets its mipmaps on the CPU before the upload (see
    /// <see cref="Mipmaps"/>).
    /// </summary>
    static unsafe Font Load(string path)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read the font {path} ({e.Message}); drawing with the built-in one");
            return default;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = RL.LoadFontData(data, file.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Log.Warning($"could not load the font {path}; drawing with the built-in one");
            return default;
        }
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
        Mipmaps.Add(ref atlas);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = RL.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.UnloadImage(atlas);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        foreach (var font in byPath.Values)
            if (font.Texture.Id != 0) RL.UnloadFont(font);
        byPath.Clear();
    }
}
