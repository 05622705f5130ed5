using System.Collections.Concurrent;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The game's fonts, each loaded once from its file at a large size with mipmaps, so both big titles
/// and small labels stay smooth. Drawing and measuring share these, so text fits where it is laid out.
/// A font is made in two steps: its glyphs and atlas picture on the CPU, on any thread (measuring needs
/// only these), then the atlas texture, on the drawing thread when it is first drawn. So the fonts can
/// be rasterised on workers while the window opens.
/// </summary>
sealed class FontCache : IDisposable
{
    /// <summary>
    /// Pixel size the glyphs are rendered at; smaller text is drawn from the mipmaps. The largest at
    /// which our glyphs still fit a 1024x1024 atlas (96 would need 2048x1024): half the upload at start-up.
    /// </summary>
    public const int BaseSize = 88;
    /// <summary>Extra pixels between letters, the same when drawing and measuring.</summary>
    public const float Spacing = 0f;
    /// <summary>Empty pixels around each glyph in the atlas, as raylib's own loader leaves.</summary>
    const int GlyphPadding = 4;

    static readonly int[] Codepoints = MakeCodepoints();

    /// <summary>A font's glyphs, and its atlas picture until the texture is made from it.</summary>
    sealed class Rasterised
    {
        public Font Font;
        public Raylib_cs.Image Atlas;
        /// <summary>How far each glyph moves the pen at the base size, by glyph index: for measuring.</summary>
        public required float[] Advances;
    }

    /// <summary>A font on its way: rasterised on a worker (null when its file cannot be read), then uploaded.</summary>
    sealed class Entry
    {
        public required Task<Rasterised?> Glyphs;
        public Font Uploaded;
        public bool Failed;
    }

    readonly ConcurrentDictionary<string, Entry> byPath = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, bool> reported = new(StringComparer.Ordinal);
    volatile AssetRegistry? assets;

    /// <summary>Where font files are found by id; none until the platform is attached to a world.</summary>
    public AssetRegistry? Assets
    {
        get => assets;
        set => assets = value;
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic punctuation the texts use.</summary>
    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x2022, 0x20AC, 0x2122 });
        return list.ToArray();
    }

    /// <summary>Starts rasterising every font of the registry on worker threads.</summary>
    public void PrepareAll(AssetRegistry registry)
    {
        foreach (var path in registry.Fonts.Values) Begin(path);
    }

    Entry Begin(string path) => byPath.GetOrAdd(path, p => new Entry { Glyphs = Task.Run(() => Rasterise(p)) });

    /// <summary>
    /// The pen advance of each glyph of a font at <see cref="BaseSize"/>, by <see cref="GlyphIndex"/>,
    /// or false when the font is missing. Any thread: its texture need not be made yet.
    /// </summary>
    public bool TryGetAdvances(string fontId, out float[] advances)
    {
        advances = Array.Empty<float>();
        if (Find(fontId)?.Glyphs.GetAwaiter().GetResult() is not { } rasterised) return false;
        advances = rasterised.Advances;
        return true;
    }

    static readonly Dictionary<int, int> indexOfCodepoint = Codepoints.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
    static readonly int fallbackIndex = indexOfCodepoint['?'];

    /// <summary>Where a codepoint's glyph is in every font here; '?' for one the fonts do not have, as raylib draws it.</summary>
    public static int GlyphIndex(int codepoint) => indexOfCodepoint.TryGetValue(codepoint, out var i) ? i : fallbackIndex;

    /// <summary>The font ready to draw, or false when its file is missing. Drawing thread only.</summary>
    public bool TryGet(string fontId, out Font font)
    {
        font = default;
        if (Find(fontId) is not { } entry || entry.Failed) return false;
        if (entry.Uploaded.Texture.Id == 0)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            if (entry.Glyphs.GetAwaiter().GetResult() is not { } rasterised) { entry.Failed = true; return false; }
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            FrameProfile.Add("(in drawing: waiting for a font's glyphs)", System.Diagnostics.Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            entry.Uploaded = Upload(rasterised);
            FrameProfile.Add("(in drawing: uploading a font)", System.Diagnostics.Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
            if (entry.Uploaded.Texture.Id == 0) { entry.Failed = true; return false; }
        }
        font = entry.Uploaded;
        return true;
    }

    Entry? Find(string fontId)
    {
        var registry = assets;
        var path = registry?.FontPath(fontId);
        if (path is null)
        {
            if (registry is not null && reported.TryAdd(fontId, true)) Log.Warning($"no font '{fontId}' in {Path.Combine(registry.Root, "Fonts")}; drawing with the built-in one");
            return null;
        }
        return Begin(path);
    }

    /// <summary>Uploads one font whose glyphs are ready and whose texture is not made yet; false when there is none. Drawing thread only.</summary>
    public bool UploadOneReady()
    {
        foreach (var entry in byPath.Values)
        {
            if (entry.Failed || entry.Uploaded.Texture.Id != 0 || !entry.Glyphs.IsCompletedSuccessfully || entry.Glyphs.Result is not { } rasterised) continue;
            entry.Uploaded = Upload(rasterised);
            if (entry.Uploaded.Texture.Id == 0) entry.Failed = true;
            return true;
        }
        return false;
    }

    /// <summary>The font for an id, or raylib's small built-in one when it is missing.</summary>
    public Font GetOrDefault(string fontId) => TryGet(fontId, out var font) ? font : RL.GetFontDefault();

    /// <summary>
    /// As the first half of raylib's LoadFontEx: the glyphs and the atlas, which here also gets its
    /// mipmaps on the CPU (see <see cref="Mipmaps"/>). No GL here: it runs on a worker.
    /// </summary>
    static unsafe Rasterised? Rasterise(string path)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read the font {path} ({e.Message}); drawing with the built-in one");
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = RL.LoadFontData(data, file.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Log.Warning($"could not load the font {path}; drawing with the built-in one");
            return null;
        }
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
        Mipmaps.Add(ref atlas);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Recs = recs,
            Glyphs = glyphs,
        };
        // As raylib measures: the advance, or for a glyph without one its width and offset.
        var advances = new float[Codepoints.Length];
        for (int i = 0; i < advances.Length; i++)
            advances[i] = glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : recs[i].Width + glyphs[i].OffsetX;
        return new Rasterised { Font = font, Atlas = atlas, Advances = advances };
    }

    static unsafe Font Upload(Rasterised rasterised)
    {
        var font = rasterised.Font;
        font.Texture = RL.LoadTextureFromImage(rasterised.Atlas);
        RL.UnloadImage(rasterised.Atlas);
        rasterised.Atlas = default;
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public unsafe void Dispose()
    {
        foreach (var entry in byPath.Values)
        {
            if (entry.Glyphs.GetAwaiter().GetResult() is not { } rasterised) continue;
            if (entry.Uploaded.Texture.Id != 0)
            {
                RL.UnloadFont(entry.Uploaded);
                continue;
            }
            if (rasterised.Atlas.Data != null) RL.UnloadImage(rasterised.Atlas);
            RL.UnloadFontData(rasterised.Font.Glyphs, rasterised.Font.GlyphCount);
            RL.MemFree(rasterised.Font.Recs);
        }
        byPath.Clear();
    }
}
