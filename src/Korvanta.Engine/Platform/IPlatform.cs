using System.Numerics;

namespace Korvanta.Engine;

/// <summary>What the world needs from the machine it runs on: a window (or none), input, drawing, sound.</summary>
public interface IPlatform
{
    /// <summary>Window size in pixels.</summary>
    Vector2 ScreenSize { get; }
    /// <summary>Seconds per frame when the platform runs on a fixed step (headless), or null.</summary>
    double? FixedStep { get; }
    bool QuitRequested { get; }
    ITextMeasurer TextMeasurer { get; }

    void Attach(World world);
    /// <summary>Seconds since the previous frame.</summary>
    double NextFrameDelta();
    /// <summary>Fills this frame's input.</summary>
    void PollInput(InputState input);
    /// <summary>Draws the frame (nothing when headless).</summary>
    void Draw(World world);

    /// <summary>Renders one canvas off screen and reads a rectangle of it (in its pixels) back as RGB.</summary>
    RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect);

    /// <summary>Opens an address with the system's browser.</summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Starts making a picture ready to draw (decoding it on a worker) ahead of the frame that first
    /// shows it: called for every picture of a scene as it is built. Any thread; nothing where nothing
    /// is drawn.
    /// </summary>
    void Prefetch(Sprite sprite) { }
}

/// <summary>Pixels read back from a render: 8-bit RGB, rows from the top.</summary>
public sealed class RgbImage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public RgbImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 3) throw new ArgumentException("pixel buffer does not match the size");
        Width = width; Height = height; Pixels = pixels;
    }

    public (byte R, byte G, byte B) this[int x, int y] => (Pixels[(y * Width + x) * 3], Pixels[(y * Width + x) * 3 + 1], Pixels[(y * Width + x) * 3 + 2]);
}
