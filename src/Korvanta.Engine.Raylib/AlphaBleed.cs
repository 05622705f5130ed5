namespace Korvanta.Engine.Raylib;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. The pictures store black
/// there, and filtering and mipmaps would mix that black into the edges as a dark fringe.
/// </summary>
static class AlphaBleed
{
    /// <summary>Rings of pixels around the visible ones that take their neighbours' colour; the rest take the average.</summary>
    public const int Passes = 8;

    /// <summary>Fills the colour of transparent pixels of RGBA data in place; alpha stays as it is.</summary>
    public static void Fill(Span<byte> rgba, int width, int height)
    {
        int count = width * height;
        var known = new bool[count];
        long r = 0, g = 0, b = 0, weight = 0;
        for (int i = 0; i < count; i++)
        {
            int a = rgba[i * 4 + 3];
            if (a == 0) continue;
            known[i] = true;
            r += rgba[i * 4] * a; g += rgba[i * 4 + 1] * a; b += rgba[i * 4 + 2] * a;
            weight += a;
        }
        if (weight == 0 || weight == count * 255L) return;

        var next = new List<int>();
        for (int pass = 0; pass < Passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (known[i]) continue;
                    int sr = 0, sg = 0, sb = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        if (ny < 0 || ny >= height) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            if (nx < 0 || nx >= width) continue;
                            int j = ny * width + nx;
                            if (!known[j]) continue;
                            sr += rgba[j * 4]; sg += rgba[j * 4 + 1]; sb += rgba[j * 4 + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    rgba[i * 4] = (byte)(sr / n); rgba[i * 4 + 1] = (byte)(sg / n); rgba[i * 4 + 2] = (byte)(sb / n);
                    next.Add(i);
                }
            if (next.Count == 0) break;
            foreach (int i in next) known[i] = true;     // a ring becomes known only after it is complete
        }

        byte ar = (byte)(r / weight), ag = (byte)(g / weight), ab = (byte)(b / weight);
        for (int i = 0; i < count; i++)
        {
            if (known[i]) continue;
            rgba[i * 4] = ar; rgba[i * 4 + 1] = ag; rgba[i * 4 + 2] = ab;
        }
    }
}
