/*
 * Checks the PNG files made by PngWriter without using a PNG library. Chunks splits the encoded
 * bytes into their parts, and Decode builds on it to turn a file back into pixels, so an encoded
 * Gradient can be compared with its source. Fixed bytes from the format cover the signature,
 * header and checksums, which Decode does not check.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class PngWriterTests
{
    /// <summary>
    /// Makes a picture whose neighbouring pixels differ, so swapped rows, columns or channels would
    /// show. The byte casts wrap on larger sizes: x = 7 gives 280, stored as 24.
    /// </summary>
    static RgbImage Gradient(int width, int height)
    {
        var pixels = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Pixels lie row by row, three bytes each: in a picture 5 wide, x = 2 and y = 1
                // start at (5 + 2) * 3 = 21.
                int i = (y * width + x) * 3;
                pixels[i] = (byte)(x * 40);
                pixels[i + 1] = (byte)(y * 60);
                pixels[i + 2] = (byte)(x ^ y);
            }
        return new RgbImage(width, height, pixels);
    }

    /// <summary>The chunks of a PNG file, in order: type and data.</summary>
    static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Skips the 8-byte signature, which is not a chunk.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, png.AsSpan(at + 8, length).ToArray()));
            // A chunk has 12 bytes besides its data: 4 for the length, 4 for the type and 4 for
            // the checksum. The 13-byte header chunk at 8 therefore puts the next one at 33.
            at += 12 + length;
        }
        return chunks;
    }

    /// <summary>Decodes an 8-bit RGB PNG whose rows all use filter 0.</summary>
    static RgbImage Decode(byte[] png)
    {
        var chunks = Chunks(png);
        var ihdr = chunks.Single(c => c.Type == "IHDR").Data;
        int width = BinaryPrimitives.ReadInt32BigEndian(ihdr), height = BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4));
        // The compressed stream may be split over several IDAT chunks, so their data is joined
        // before it is inflated.
        var idat = chunks.Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray();
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        int stride = width * 3;
        // Each row is its pixels plus one leading filter byte: 5 by 3 pixels inflate to 3 * 16 =
        // 48 bytes.
        Assert.Equal(height * (stride + 1), raw.Length);
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // With filter 0 the row's bytes are the pixels themselves; another filter would have
            // to be undone before copying.
            Assert.Equal(0, raw[y * (stride + 1)]);
            Array.Copy(raw, y * (stride + 1) + 1, pixels, y * stride, stride);
        }
        return new RgbImage(width, height, pixels);
    }

    [Fact]
    public void The_file_starts_with_the_signature_and_an_rgb_header()
    {
        var png = PngWriter.Encode(Gradient(5, 3));
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        Assert.Empty(chunks[^1].Data);
        var ihdr = chunks[0].Data;
        Assert.Equal(13, ihdr.Length);
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        Assert.Equal(8, ihdr[8]);       // bits per channel
        Assert.Equal(2, ihdr[9]);       // colour type: RGB
        // Compression method, filter method and interlacing, in that order; 0 for the last means
        // no interlacing.
        Assert.Equal(new byte[] { 0, 0, 0 }, ihdr[10..]);
    }

    [Fact]
    public void Chunk_checksums_match_known_values()
    {
        var png = PngWriter.Encode(new RgbImage(1, 1, new byte[] { 255, 0, 0 }));
        // The header of every 1x1 RGB PNG and the empty end chunk have well-known CRCs.
        Assert.Equal(new byte[] { 0x90, 0x77, 0x53, 0xDE }, png[29..33]);
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 4)]
    [InlineData(64, 33)]
    public void Pixels_survive_a_round_trip(int width, int height)
    {
        var image = Gradient(width, height);
        var back = Decode(PngWriter.Encode(image));
        Assert.Equal(width, back.Width);
        Assert.Equal(height, back.Height);
        Assert.Equal(image.Pixels, back.Pixels);
    }

    [Fact]
    public void Writing_to_a_path_writes_the_same_bytes()
    {
        var image = Gradient(6, 6);
        var path = Path.Combine(Path.GetTempPath(), $"korvanta-png-{Guid.NewGuid():N}.png");
        try
        {
            PngWriter.Write(path, image);
            Assert.Equal(PngWriter.Encode(image), File.ReadAllBytes(path));
        }
        finally { File.Delete(path); }
    }
}
