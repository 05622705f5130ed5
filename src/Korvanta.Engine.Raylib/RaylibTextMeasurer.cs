namespace Korvanta.Engine.Raylib;

/// <summary>Measures text with the very fonts and spacing the renderer draws it with.</summary>
sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly FontCache fonts;
    readonly NativeText native;
    readonly ApproximateTextMeasurer fallback = new();

    public RaylibTextMeasurer(FontCache fonts, NativeText native)
    {
        this.fonts = fonts;
        this.native = native;
    }

    public unsafe float MeasureWidth(string fontId, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        if (!fonts.TryGet(fontId, out var font)) return fallback.MeasureWidth(fontId, text, size);
        fixed (byte* utf8 = native.Encode(text))
            return RL.MeasureTextEx(font, (sbyte*)utf8, size, FontCache.Spacing).X;
    }
}
