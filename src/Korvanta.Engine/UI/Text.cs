/*
 * Lays a string out as lines inside the object's rectangle and draws them one by one. Draw, Lines
 * and UsedSize go through Layout, which keeps its result in lines and laidOutSize until the text,
 * rectangle, font or either size setting differs. Layout breaks and measures the text at falling
 * sizes, and Draw then places each line by its alignment.
 */
using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// The order matters: Draw takes the value modulo 3 as the column and divided by 3 as the row, so
/// Right (5) gives column 2, row 1.
/// </summary>
public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A text label laid out in the object's rectangle: wrapped at word boundaries, aligned, and shrunk
/// (down to minSize) when it would not fit.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public string font = "Fredoka-Medium";
    public float fontSize = 40f;
    /// <summary>The smallest size the label shrinks to when its text does not fit; 0 never shrinks.</summary>
    public float minSize;
    public TextAlign alignment = TextAlign.Center;
    public bool wrap = true;
    public float lineSpacing = 1.15f;

    readonly List<string> lines = new();
    float laidOutSize;
    /// <summary>
    /// No text shares this string's reference, so the first Layout call does the work.
    /// </summary>
    string laidOutText = "\0";
    Vector2 laidOutRect;
    string laidOutFont = "";
    float laidOutFontSize, laidOutMinSize;

    public Text() => raycastTarget = false;

    readonly record struct Look(string Text, string Font, float FontSize, float MinSize, TextAlign Alignment, bool Wrap, float LineSpacing, Color Color);
    Look look;

    /// <summary>
    /// A setting has to be part of Look for a change to it to be noticed here.
    /// </summary>
    protected internal override bool LookChanged() => Differs(ref look, new Look(text, font, fontSize, minSize, alignment, wrap, lineSpacing, color));

    /// <summary>The lines as laid out for the current rectangle.</summary>
    public IReadOnlyList<string> Lines { get { Layout(); return lines; } }

    /// <summary>The font size actually used after shrinking to fit.</summary>
    public float UsedSize { get { Layout(); return laidOutSize; } }

    ITextMeasurer Measurer => SceneObject.World?.Platform.TextMeasurer ?? FallbackMeasurer;
    static readonly ITextMeasurer FallbackMeasurer = new ApproximateTextMeasurer();

    void Layout()
    {
        var rect = Transform.Size;
        text ??= "";
        // Text is compared by reference, which is cheap on each call; an equal string in another
        // instance merely causes a new layout.
        if ((object)text == laidOutText && rect == laidOutRect && font == laidOutFont && fontSize == laidOutFontSize && minSize == laidOutMinSize) return;
        laidOutText = text; laidOutRect = rect; laidOutFont = font; laidOutFontSize = fontSize; laidOutMinSize = minSize;
        float size = fontSize;
        // With fontSize 40 and minSize 25 the sizes tried are 40, 38 and so on to 26, then 25.
        // Text that still does not fit at minSize keeps that size and overflows.
        while (true)
        {
            BreakLines(size, rect.X);
            // The width test catches a single word too long for the rectangle, which BreakLines
            // cannot split.
            bool fits = lines.Count * size * lineSpacing <= rect.Y + 0.5f && WidestLine(size) <= rect.X + 0.5f;
            if (fits || minSize <= 0 || size <= minSize) break;
            size = MathF.Max(minSize, size - 2);
        }
        laidOutSize = size;
    }

    float WidestLine(float size)
    {
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, Measurer.MeasureWidth(font, l, size));
        return w;
    }

    void BreakLines(float size, float width)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap) { lines.Add(paragraph); continue; }
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // A word wider than the rectangle gets its own line, with no empty line before it.
                if (current.Length > 0 && Measurer.MeasureWidth(font, candidate, size) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            // An empty paragraph adds an empty line, so blank lines keep their height.
            lines.Add(current);
        }
    }

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        if (string.IsNullOrEmpty(text)) return;
        var tint = color.WithAlpha(color.A * ctx.Alpha);
        if (tint.A <= 0.001f) return;
        Layout();
        var rect = Transform.LocalRect;
        float size = laidOutSize;
        float lineHeight = size * lineSpacing;
        float blockHeight = lines.Count * lineHeight;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        // Y grows upwards. In the middle row, a block of 60 in a rectangle of height 100 at Y 0
        // starts at 80, leaving 20 on both sides.
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + blockHeight) / 2,
            _ => rect.Y + blockHeight,
        };
        var scale = Transform.LossyScale;
        float screenSize = size * MathF.Abs(scale.Y) * ctx.PixelScale;
        if (screenSize < 1f) return;
        float rotation = Transform.Rotation;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Measured at the layout size because x is in local units; screenSize is only for the
            // renderer.
            float w = Measurer.MeasureWidth(font, line, size);
            float x = col switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) / 2, _ => rect.XMax - w };
            // Half the extra line spacing above each line keeps the block centred on its glyphs.
            float y = top - i * lineHeight - (lineHeight - size) / 2;
            renderer.DrawText(font, line, ctx.Map(new Vector2(x, y)), screenSize, rotation, tint);
        }
    }
}
