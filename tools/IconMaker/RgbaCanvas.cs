namespace Korvanta.IconMaker;

/// <summary>
/// A picture of float pixels with premultiplied alpha, so that layers blend and pictures scale
/// without dark fringes around what is see-through.
/// </summary>
sealed class RgbaCanvas
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>R, G, B, A of each pixel, row by row from the top; colours multiplied by alpha.</summary>
    public float[] Pixels { get; }

    public RgbaCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new float[width * height * 4];
    }

    /// <summary>From straight-alpha bytes (R, G, B, A).</summary>
    public static RgbaCanvas FromBytes(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var canvas = new RgbaCanvas(width, height);
        for (int i = 0; i < width * height; i++)
        {
            float a = rgba[i * 4 + 3] / 255f;
            for (int c = 0; c < 3; c++) canvas.Pixels[i * 4 + c] = rgba[i * 4 + c] / 255f * a;
            canvas.Pixels[i * 4 + 3] = a;
        }
        return canvas;
    }

    /// <summary>Straight-alpha bytes (R, G, B, A), as picture files hold them.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = Pixels[i * 4 + 3];
            for (int c = 0; c < 3; c++) bytes[i * 4 + c] = ToByte(a > 0 ? Pixels[i * 4 + c] / a : 0);
            bytes[i * 4 + 3] = ToByte(a);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Lays a straight colour with this coverage (0 to 1) over pixel (x, y).</summary>
    public void Blend(int x, int y, float r, float g, float b, float a)
    {
        int i = (y * Width + x) * 4;
        float keep = 1 - a;
        Pixels[i] = r * a + Pixels[i] * keep;
        Pixels[i + 1] = g * a + Pixels[i + 1] * keep;
        Pixels[i + 2] = b * a + Pixels[i + 2] * keep;
        Pixels[i + 3] = a + Pixels[i + 3] * keep;
    }

    /// <summary>Lays another canvas of the same size over this one.</summary>
    public void Over(RgbaCanvas top)
    {
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            float keep = 1 - top.Pixels[i + 3];
            for (int c = 0; c < 4; c++) Pixels[i + c] = top.Pixels[i + c] + Pixels[i + c] * keep;
        }
    }

    /// <summary>
    /// This picture at another size: each new pixel the average of the old ones it covers when
    /// shrinking (nothing is skipped, so small icons stay smooth), bilinear when growing.
    /// </summary>
    public RgbaCanvas Resized(int width, int height)
    {
        var across = Resample(this, width, Height, horizontal: true);
        return Resample(across, width, height, horizontal: false);
    }

    static RgbaCanvas Resample(RgbaCanvas from, int width, int height, bool horizontal)
    {
        var to = new RgbaCanvas(width, height);
        int oldLength = horizontal ? from.Width : from.Height;
        int newLength = horizontal ? width : height;
        int lines = horizontal ? height : width;
        float scale = (float)oldLength / newLength;
        for (int n = 0; n < newLength; n++)
        {
            // The weights of the old pixels that make new pixel n.
            var weights = new List<(int Index, float Weight)>();
            if (scale >= 1)
            {
                float start = n * scale, end = start + scale;
                for (int o = (int)start; o < Math.Min(oldLength, (int)MathF.Ceiling(end)); o++)
                {
                    float w = MathF.Min(end, o + 1) - MathF.Max(start, o);
                    if (w > 0) weights.Add((o, w / scale));
                }
            }
            else
            {
                float centre = (n + 0.5f) * scale - 0.5f;
                int o = (int)MathF.Floor(centre);
                float t = centre - o;
                weights.Add((Math.Clamp(o, 0, oldLength - 1), 1 - t));
                weights.Add((Math.Clamp(o + 1, 0, oldLength - 1), t));
            }
            for (int line = 0; line < lines; line++)
            {
                int target = horizontal ? (line * width + n) * 4 : (n * width + line) * 4;
                foreach (var (o, w) in weights)
                {
                    int source = horizontal ? (line * from.Width + o) * 4 : (o * from.Width + line) * 4;
                    for (int c = 0; c < 4; c++) to.Pixels[target + c] += from.Pixels[source + c] * w;
                }
            }
        }
        return to;
    }
}
