namespace Korvanta.Engine.Raylib;

/// <summary>
/// Measures text with the very fonts and spacing the renderer draws it with, the way raylib measures
/// (the widest line), from the glyphs alone: so text can be laid out on any thread, before the window
/// is open and the font's texture made.
/// </summary>
sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly FontCache fonts;
    readonly ApproximateTextMeasurer fallback = new();

    public RaylibTextMeasurer(FontCache fonts) => this.fonts = fonts;

    public float MeasureWidth(string fontId, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        if (!fonts.TryGetAdvances(fontId, out var advances)) return fallback.MeasureWidth(fontId, text, size);
        float line = 0, widest = 0;
        int letters = 0, mostLetters = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                letters = 0;
                continue;
            }
            line += advances[FontCache.GlyphIndex(rune.Value)];
            mostLetters = Math.Max(mostLetters, ++letters);
        }
        widest = MathF.Max(widest, line);
        return widest * size / FontCache.BaseSize + Math.Max(0, mostLetters - 1) * FontCache.Spacing;
    }
}
