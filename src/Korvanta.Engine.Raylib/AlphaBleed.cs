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
        long r = 0, g = 0, b = 0, weight = 0;
        for (int i = 0; i < count; i++)
        {
            int a = rgba[i * 4 + 3];
            if (a == 0) continue;
            r += rgba[i * 4] * a; g += rgba[i * 4 + 1] * a; b += rgba[i * 4 + 2] * a;
            weight += a;
        }
        if (weight == 0 || weight == count * 255L) return;

        // Only the ring around what is known is looked at in each pass, not the whole picture: the
        // first ring is every transparent pixel beside a visible one, the next the transparent
        // neighbours of that ring, and so on.
        var known = new bool[count];
        for (int i = 0; i < count; i++) known[i] = rgba[i * 4 + 3] != 0;
        var queued = new bool[count];
        var ring = new List<int>();
        var beside = KnownAround(known, width, height);
        for (int i = 0; i < count; i++)
            if (!known[i] && beside[i]) { ring.Add(i); queued[i] = true; }

        var next = new List<int>();
        for (int pass = 0; pass < Passes && ring.Count > 0; pass++)
        {
            foreach (int i in ring) TakeNeighboursColour(rgba, known, i % width, i / width, width, height);
            foreach (int i in ring) known[i] = true;     // a ring becomes known only after it is complete
            next.Clear();
            foreach (int i in ring)
            {
                int x = i % width, y = i / width;
                for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                    for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        int j = ny * width + nx;
                        if (known[j] || queued[j]) continue;
                        queued[j] = true;
                        next.Add(j);
                    }
            }
            (ring, next) = (next, ring);
        }

        byte ar = (byte)(r / weight), ag = (byte)(g / weight), ab = (byte)(b / weight);
        for (int i = 0; i < count; i++)
        {
            if (known[i]) continue;
            rgba[i * 4] = ar; rgba[i * 4 + 1] = ag; rgba[i * 4 + 2] = ab;
        }
    }

    /// <summary>Whether each pixel has a known pixel among itself and its eight neighbours: a 3x3 dilation, rows then columns.</summary>
    static bool[] KnownAround(bool[] known, int width, int height)
    {
        var rows = new bool[known.Length];
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
                rows[row + x] = known[row + x] || (x > 0 && known[row + x - 1]) || (x + 1 < width && known[row + x + 1]);
        }
        var around = new bool[known.Length];
        for (int i = 0; i < known.Length; i++)
            around[i] = rows[i] || (i >= width && rows[i - width]) || (i + width < known.Length && rows[i + width]);
        return around;
    }

    /// <summary>The pixel at (x, y) takes the average colour of its known neighbours.</summary>
    static void TakeNeighboursColour(Span<byte> rgba, bool[] known, int x, int y, int width, int height)
    {
        int sr = 0, sg = 0, sb = 0, n = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                int j = ny * width + nx;
                if (!known[j]) continue;
                sr += rgba[j * 4]; sg += rgba[j * 4 + 1]; sb += rgba[j * 4 + 2];
                n++;
            }
        int i = y * width + x;
        rgba[i * 4] = (byte)(sr / n); rgba[i * 4 + 1] = (byte)(sg / n); rgba[i * 4 + 2] = (byte)(sb / n);
    }
}
