namespace Korvanta.Bench;

/// <summary>What every mode shares: the window size, so the figures of different modes compare.</summary>
static class BenchOptions
{
    public const int Width = 540;
    public const int Height = 960;
    public static string Size => $"{Width}x{Height}";

    /// <summary>The window korvanta opens by itself on a screen 1400 pixels tall (9:16, nine tenths of its height).</summary>
    public const int PlayerWidth = 709;
    public const int PlayerHeight = 1260;
    public static string PlayerSize => $"{PlayerWidth}x{PlayerHeight}";
}
