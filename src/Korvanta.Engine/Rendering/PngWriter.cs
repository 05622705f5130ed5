/*
 * Encodes an image as the PNG signature followed by a header chunk, one data chunk and an end
 * chunk. The path and byte array entry points both go through the stream overload, which only
 * writes forward and leaves the stream open for its caller. Pixels are compressed in memory first,
 * because a chunk's length goes out ahead of its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Korvanta.Engine;

/// <summary>Writes an RGB image as a PNG file: 8 bits per channel, no alpha, rows unfiltered.</summary>
public static class PngWriter
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    const byte ColorTypeRgb = 2;

    public static void Write(string path, RgbImage image)
    {
        using var file = File.Create(path);
        Write(file, image);
    }

    public static byte[] Encode(RgbImage image)
    {
        using var memory = new MemoryStream();
        Write(memory, image);
        return memory.ToArray();
    }

    public static void Write(Stream output, RgbImage image)
    {
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;              // bits per channel
        header[9] = ColorTypeRgb;
        header[10] = 0;             // deflate
        header[11] = 0;             // adaptive filtering (every row uses filter 0)
        header[12] = 0;             // not interlaced
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
    }

    /// <summary>
    /// Rows go out in index order, so row 0 is the top of the picture. Pixels must be packed
    /// without padding: a width of 3 takes 9 bytes a row, 10 with the filter byte.
    /// </summary>
    static byte[] Compress(RgbImage image)
    {
        int stride = image.Width * 3;
        using var compressed = new MemoryStream();
        // Disposing this stream writes the last block and checksum, so its scope must close before
        // the bytes are taken.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < image.Height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(image.Pixels, y * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the CRC covers type and data. Type must be four
    /// ASCII characters.
    /// </summary>
    static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc32.Update(Crc32.Start, typeBytes);
        crc = Crc32.Update(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Finish(crc));
        output.Write(number);
    }

    /// <summary>The CRC that guards each PNG chunk (the zlib / Ethernet polynomial).</summary>
    internal static class Crc32
    {
        public const uint Start = 0xFFFFFFFF;
        static readonly uint[] Table = MakeTable();

        static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // For n = 128, seven shifts bring c to 1 and the eighth step yields 0xEDB88320.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }

        /// <summary>
        /// Takes and returns the unfinished value, so data may come in pieces; Finish is applied
        /// once, after the last.
        /// </summary>
        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }

        public static uint Finish(uint crc) => crc ^ 0xFFFFFFFF;
    }
}
