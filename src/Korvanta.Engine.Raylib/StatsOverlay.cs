using System.Numerics;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The frame-time overlay (F3): frames per second, the median and worst frame time of the last second,
/// and the draw calls and triangles of the latest frame, in a small panel in the top-left corner over
/// everything. Its own drawing is not counted. The lines are made anew four times a second, so an
/// open overlay costs a few strings a second, not a few a frame.
/// </summary>
sealed class StatsOverlay
{
    const double RefreshSeconds = 0.25;
    const float Size = 18, Margin = 8, Padding = 8, LineGap = 4;
    /// <summary>The engine's default text font, the one every label has unless it names another.</summary>
    const string FontId = "Fredoka-Medium";

    readonly FontCache fonts;
    readonly NativeText native;
    string timing = "", drawing = "";
    double refreshAt = double.NegativeInfinity;

    public StatsOverlay(FontCache fonts, NativeText native)
    {
        this.fonts = fonts;
        this.native = native;
    }

    public bool Visible { get; set; }

    /// <summary>Draws the panel onto the window (raylib's axes), after the frame and before it is shown.</summary>
    public unsafe void Draw(FrameStats stats, double nowSeconds)
    {
        if (!Visible) return;
        if (nowSeconds >= refreshAt)
        {
            var summary = stats.Summary(nowSeconds);
            timing = summary.Timing;
            drawing = summary.Drawing;
            refreshAt = nowSeconds + RefreshSeconds;
        }
        var font = fonts.GetOrDefault(FontId);
        float width = MathF.Max(Measure(font, timing), Measure(font, drawing));
        RL.DrawRectangleRounded(new Rectangle(Margin, Margin, width + 2 * Padding, 2 * Size + LineGap + 2 * Padding), 0.25f, 6, new Raylib_cs.Color(0x3B, 0x2F, 0x4A, 0xD8));
        Line(font, timing, new Vector2(Margin + Padding, Margin + Padding));
        Line(font, drawing, new Vector2(Margin + Padding, Margin + Padding + Size + LineGap));
    }

    unsafe float Measure(Font font, string text)
    {
        fixed (byte* utf8 = native.Encode(text)) return RL.MeasureTextEx(font, (sbyte*)utf8, Size, FontCache.Spacing).X;
    }

    unsafe void Line(Font font, string text, Vector2 at)
    {
        fixed (byte* utf8 = native.Encode(text)) RL.DrawTextEx(font, (sbyte*)utf8, at, Size, FontCache.Spacing, new Raylib_cs.Color(0xFF, 0xF6, 0xE9, 0xFF));
    }
}
