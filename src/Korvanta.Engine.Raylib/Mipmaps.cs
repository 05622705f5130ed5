using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Mipmaps made on the CPU before the upload: each level the 2x2 average of the one above, down to
/// 1x1, stored after the picture the way raylib uploads them. A software GL driver compiles a shader
/// for each pixel format at its first GPU mipmap generation, a tenth of a second at start-up; these
/// take about a millisecond for a sprite.
/// </summary>
static unsafe class Mipmaps
{
    /// <summary>Adds the full chain of levels to an uncompressed 8-bit image that has none yet.</summary>
    public static void Add(ref Raylib_cs.Image image)
    {
        int channels = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => throw new ArgumentException($"no CPU mipmaps for {image.Format} pictures", nameof(image)),
        };
        if (image.Mipmaps > 1 || image.Width <= 0 || image.Height <= 0) return;

        int levels = 1;
        long total = (long)image.Width * image.Height * channels;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }
        if (total > uint.MaxValue) throw new ArgumentException("the picture is too large for mipmaps", nameof(image));

        var data = (byte*)RL.MemAlloc((uint)total);
        long baseSize = (long)image.Width * image.Height * channels;
        Buffer.MemoryCopy(image.Data, data, total, baseSize);
        byte* above = data;
        byte* level = data + baseSize;
        int aw = image.Width, ah = image.Height;
        for (int i = 1; i < levels; i++)
        {
            int lw = Math.Max(1, aw / 2), lh = Math.Max(1, ah / 2);
            Halve(above, aw, ah, level, lw, lh, channels);
            above = level;
            level += (long)lw * lh * channels;
            aw = lw; ah = lh;
        }
        RL.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }

    /// <summary>One level from the one above: each pixel the rounded average of the 2x2 pixels it covers (edge pixels repeat where a side is odd).</summary>
    // Runs a few times at start-up, over millions of bytes: compiled optimised at once rather than tiered.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(byte* above, int aw, int ah, byte* level, int lw, int lh, int channels)
    {
        int stride = aw * channels;
        for (int y = 0; y < lh; y++)
        {
            byte* row0 = above + (long)Math.Min(2 * y, ah - 1) * stride;
            byte* row1 = above + (long)Math.Min(2 * y + 1, ah - 1) * stride;
            byte* output = level + (long)y * lw * channels;
            for (int x = 0; x < lw; x++)
            {
                int x0 = Math.Min(2 * x, aw - 1) * channels, x1 = Math.Min(2 * x + 1, aw - 1) * channels;
                for (int c = 0; c < channels; c++)
                    output[x * channels + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
            }
        }
    }
}
