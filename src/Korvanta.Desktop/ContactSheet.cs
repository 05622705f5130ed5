using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// Many screenshots on one picture: one row per level, its number in small pixel digits on the
/// left, then its pictures shrunk side by side (an empty cell where one is missing). Rows run down
/// in columns of <see cref="RowsPerColumn"/>, so a long list still gives a picture a viewer opens.
/// </summary>
public sealed class ContactSheet
{
    public const int RowsPerColumn = 10;
    const int Gap = 8;
    // Wider between columns of rows, so a number reads as the start of its own row.
    const int ColumnGap = 56;
    const int LabelWidth = 96;
    const int DigitScale = 4;

    static readonly (byte R, byte G, byte B) Background = (0x3B, 0x2F, 0x4A);   // ink
    static readonly (byte R, byte G, byte B) Missing = (0x5A, 0x4F, 0x69);
    static readonly (byte R, byte G, byte B) LabelColor = (0xFF, 0xF6, 0xE9);   // cream

    readonly int cellWidth, cellHeight, picturesPerRow;
    readonly List<(int Label, RgbImage?[] Pictures)> rows = new();

    public ContactSheet(int cellWidth, int cellHeight, int picturesPerRow)
    {
        if (cellWidth <= 0 || cellHeight <= 0 || picturesPerRow <= 0) throw new ArgumentException("a contact sheet needs cells and pictures");
        this.cellWidth = cellWidth;
        this.cellHeight = cellHeight;
        this.picturesPerRow = picturesPerRow;
    }

    public int RowCount => rows.Count;

    /// <summary>Adds a row: its number and its pictures in column order (null for a missing one).</summary>
    public void AddRow(int label, IReadOnlyList<RgbImage?> pictures)
    {
        if (pictures.Count > picturesPerRow) throw new ArgumentException($"a row holds at most {picturesPerRow} pictures");
        if (label < 0) throw new ArgumentOutOfRangeException(nameof(label), "row labels are numbers from 0");
        rows.Add((label, pictures.Select(p => p is null ? null : Shrink(p, cellWidth, cellHeight)).ToArray()));
    }

    int RowWidth => LabelWidth + picturesPerRow * (cellWidth + Gap) + ColumnGap;
    int RowHeight => cellHeight + Gap;

    public RgbImage Compose()
    {
        int columns = Math.Max(1, (rows.Count + RowsPerColumn - 1) / RowsPerColumn);
        int rowsDown = Math.Clamp(rows.Count, 1, RowsPerColumn);
        var sheet = new Canvas(columns * RowWidth - ColumnGap + Gap, rowsDown * RowHeight + Gap);
        sheet.Fill(0, 0, sheet.Width, sheet.Height, Background);
        for (int i = 0; i < rows.Count; i++)
        {
            int left = Gap + i / RowsPerColumn * RowWidth;
            int top = Gap + i % RowsPerColumn * RowHeight;
            var (label, pictures) = rows[i];
            sheet.Number(label, left, top + (cellHeight - Digits.Height * DigitScale) / 2, DigitScale, LabelColor);
            for (int c = 0; c < picturesPerRow; c++)
            {
                int x = left + LabelWidth + c * (cellWidth + Gap);
                var picture = c < pictures.Length ? pictures[c] : null;
                if (picture is null) sheet.Fill(x, top, cellWidth, cellHeight, Missing);
                else sheet.Paste(picture, x + (cellWidth - picture.Width) / 2, top + (cellHeight - picture.Height) / 2);
            }
        }
        return sheet.ToImage();
    }

    /// <summary>
    /// The picture scaled down to fit the box with its aspect kept, each new pixel the average of the
    /// source pixels it covers (a box filter: no shimmer on fine lines). Never scales up.
    /// </summary>
    public static RgbImage Shrink(RgbImage source, int maxWidth, int maxHeight)
    {
        double scale = Math.Min(1.0, Math.Min(maxWidth / (double)source.Width, maxHeight / (double)source.Height));
        int w = Math.Max(1, (int)Math.Round(source.Width * scale));
        int h = Math.Max(1, (int)Math.Round(source.Height * scale));
        var pixels = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            int y0 = y * source.Height / h, y1 = Math.Max(y0 + 1, (y + 1) * source.Height / h);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * source.Width / w, x1 = Math.Max(x0 + 1, (x + 1) * source.Width / w);
                long r = 0, g = 0, b = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    int i = (sy * source.Width + x0) * 3;
                    for (int sx = x0; sx < x1; sx++, i += 3)
                    {
                        r += source.Pixels[i];
                        g += source.Pixels[i + 1];
                        b += source.Pixels[i + 2];
                    }
                }
                long n = (long)(y1 - y0) * (x1 - x0);
                int o = (y * w + x) * 3;
                pixels[o] = (byte)((r + n / 2) / n);
                pixels[o + 1] = (byte)((g + n / 2) / n);
                pixels[o + 2] = (byte)((b + n / 2) / n);
            }
        }
        return new RgbImage(w, h, pixels);
    }

    /// <summary>An RGB pixel buffer being drawn on, rows from the top.</summary>
    sealed class Canvas
    {
        readonly byte[] pixels;
        public int Width { get; }
        public int Height { get; }

        public Canvas(int width, int height)
        {
            Width = width;
            Height = height;
            pixels = new byte[width * height * 3];
        }

        public void Fill(int left, int top, int width, int height, (byte R, byte G, byte B) color)
        {
            for (int y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
                for (int x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
                {
                    int i = (y * Width + x) * 3;
                    pixels[i] = color.R;
                    pixels[i + 1] = color.G;
                    pixels[i + 2] = color.B;
                }
        }

        public void Paste(RgbImage picture, int left, int top)
        {
            for (int y = 0; y < picture.Height; y++)
                Buffer.BlockCopy(picture.Pixels, y * picture.Width * 3, pixels, ((top + y) * Width + left) * 3, picture.Width * 3);
        }

        public void Number(int value, int left, int top, int scale, (byte R, byte G, byte B) color)
        {
            var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (int d = 0; d < text.Length; d++)
            {
                var rows = Digits.Rows[text[d] - '0'];
                int x0 = left + d * (Digits.Width + 1) * scale;
                for (int y = 0; y < Digits.Height; y++)
                    for (int x = 0; x < Digits.Width; x++)
                        if ((rows[y] >> (Digits.Width - 1 - x) & 1) != 0)
                            Fill(x0 + x * scale, top + y * scale, scale, scale, color);
            }
        }

        public RgbImage ToImage() => new(Width, Height, pixels);
    }

    /// <summary>The ten digits as 5x7 dots, one row a number (the highest of five bits is the left dot).</summary>
    static class Digits
    {
        public const int Width = 5;
        public const int Height = 7;

        public static readonly byte[][] Rows =
        {
            new byte[] { 0b01110, 0b10001, 0b10011, 0b10101, 0b11001, 0b10001, 0b01110 },
            new byte[] { 0b00100, 0b01100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110 },
            new byte[] { 0b01110, 0b10001, 0b00001, 0b00010, 0b00100, 0b01000, 0b11111 },
            new byte[] { 0b11111, 0b00010, 0b00100, 0b00010, 0b00001, 0b10001, 0b01110 },
            new byte[] { 0b00010, 0b00110, 0b01010, 0b10010, 0b11111, 0b00010, 0b00010 },
            new byte[] { 0b11111, 0b10000, 0b11110, 0b00001, 0b00001, 0b10001, 0b01110 },
            new byte[] { 0b00110, 0b01000, 0b10000, 0b11110, 0b10001, 0b10001, 0b01110 },
            new byte[] { 0b11111, 0b00001, 0b00010, 0b00100, 0b01000, 0b01000, 0b01000 },
            new byte[] { 0b01110, 0b10001, 0b10001, 0b01110, 0b10001, 0b10001, 0b01110 },
            new byte[] { 0b01110, 0b10001, 0b10001, 0b01111, 0b00001, 0b00010, 0b01100 },
        };
    }
}
