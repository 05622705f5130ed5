/*
 * Decodes a PNG held in memory into one packed number per pixel. Read checks the header through
 * Size, joins the data of the IDAT chunks, inflates it as one zlib stream and undoes the row
 * filters from the top row down, since a row may be predicted from the one above it. Chunk
 * checksums are skipped, and a kind of PNG it does not support ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Korvanta.PackageTests;

/// <summary>A PNG file's size and pixels (8-bit RGB or RGBA, not interlaced: what the game and its icon tool write).</summary>
sealed class PngFile
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Each pixel as 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    PngFile(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The width and height from the header alone.</summary>
    public static (int Width, int Height) Size(byte[] png)
    {
        // The length test comes first so that both sizes, at offsets 16 and 20, can be read; of
        // the chunk name IHDR only the first and last letters are compared.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }) || png[12] != 'I' || png[15] != 'R')
            throw new InvalidDataException("not a PNG file");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    public static PngFile Read(byte[] png)
    {
        var (width, height) = Size(png);
        int channels = png[25] switch { 2 => 3, 6 => 4, var t => throw new InvalidDataException($"PNG colour type {t} is not read here") };
        if (png[24] != 8 || png[28] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNG files are read here");
        using var compressed = new MemoryStream();
        // Chunks start after the 8-byte signature, and each takes 12 bytes (length, name,
        // checksum) besides its data: a 13-byte IHDR at 8 puts the next chunk at 33.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8)) compressed.Write(png, at + 8, length);
            at += 12 + length;
        }
        // Without the rewind the decompressor would start at the end and find nothing.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();

        int stride = width * channels;
        // Stays all zeros for the first row, which has no row above it.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row, hence stride + 1: with 10 RGBA pixels across, row 2
            // starts at 82.
            int start = y * (stride + 1);
            byte filter = raw[start];
            for (int x = 0; x < stride; x++)
            {
                // The same channel's byte in the pixel to the left, above, and above left; past
                // the left edge it counts as 0.
                int a = x >= channels ? row[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG row filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                row[x] = (byte)(raw[start + 1 + x] + predicted);
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                uint alpha = channels == 4 ? row[p + 3] : 255u;
                pixels[y * width + x] = (uint)row[p] << 24 | (uint)row[p + 1] << 16 | (uint)row[p + 2] << 8 | alpha;
            }
            (previous, row) = (row, previous);
        }
        return new PngFile(width, height, pixels);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b: 10, 20 and 15 estimate
    /// 15, so c is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
