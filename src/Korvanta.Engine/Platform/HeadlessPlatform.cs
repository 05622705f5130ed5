using System.Numerics;

namespace Korvanta.Engine;

/// <summary>No window, no device: a fixed 60 Hz step, input only from the automation driver, nothing drawn.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(Vector2? screenSize = null) => ScreenSize = screenSize ?? new Vector2(720, 1280);

    public Vector2 ScreenSize { get; set; }
    public double? FixedStep => 1.0 / 60.0;
    public bool QuitRequested => false;
    public ITextMeasurer TextMeasurer { get; } = new ApproximateTextMeasurer();

    /// <summary>Addresses the game asked to open (nothing is opened headless).</summary>
    public List<string> OpenedUrls { get; } = new();

    public void Attach(World world) { }
    public double NextFrameDelta() => 1.0 / 60.0;

    /// <summary>Nothing to read: headless input comes from <see cref="World.ScriptedInput"/>.</summary>
    public void PollInput(InputState input) { }

    public void Draw(World world) { }

    public RgbImage? Capture(World world, Canvas? canvas, RectF? pixelRect) => null;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
