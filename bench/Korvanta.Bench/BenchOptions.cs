namespace Korvanta.Bench;

/// <summary>What every mode shares: the window size, so the figures of different modes compare.</summary>
static class BenchOptions
{
    public const int Width = 540;
    public const int Height = 960;
    public static string Size => $"{Width}x{Height}";
}
