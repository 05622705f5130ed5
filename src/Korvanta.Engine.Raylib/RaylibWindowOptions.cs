using System.Globalization;

namespace Korvanta.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class RaylibWindowOptions
{
    /// <summary>Window size in pixels; when either is missing the window is sized to the screen, portrait 9:16.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool FullScreen { get; init; }
    public string Title { get; init; } = "Korvanta";
    /// <summary>Print the frame-time overlay's figures on stdout once a second.</summary>
    public bool PrintStats { get; init; }

    /// <summary>Share of the monitor's height a window sized to the screen takes.</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>Reads a size written as "WxH", like "360x640".</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }

    /// <summary>The portrait 9:16 size that takes <see cref="ScreenShare"/> of a monitor's height (and fits its width).</summary>
    public static (int Width, int Height) FitToMonitor(int monitorWidth, int monitorHeight)
    {
        float h = monitorHeight * ScreenShare;
        float w = h * 9f / 16f;
        if (w > monitorWidth * ScreenShare) { w = monitorWidth * ScreenShare; h = w * 16f / 9f; }
        return ((int)MathF.Round(w), (int)MathF.Round(h));
    }
}
