namespace Korvanta.Engine;

/// <summary>
/// A picture made at run time (a video frame): 8-bit RGBA pixels, rows from the top. Whoever changes
/// the pixels bumps <see cref="Version"/>, and the platform uploads them to its texture when it sees a
/// new version. Main thread only.
/// </summary>
public sealed class PixelBuffer
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>Counts the changes; 0 means nothing has been written yet.</summary>
    public int Version { get; private set; }

    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width}x{height} has no pixels");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int ByteCount => Pixels.Length;

    /// <summary>Replaces every pixel.</summary>
    public void CopyFrom(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Pixels.Length) throw new ArgumentException($"{rgba.Length} bytes do not fill a {Width}x{Height} picture");
        rgba.CopyTo(Pixels);
        Version++;
    }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }
}
