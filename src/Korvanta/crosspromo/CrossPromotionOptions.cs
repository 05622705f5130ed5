using Korvanta.Engine;

namespace Korvanta;

/// <summary>Limits of the preview downloads, and where ffmpeg is looked for. The world's service, or these defaults.</summary>
public sealed class CrossPromotionOptions
{
    /// <summary>The longest one download may take, body included.</summary>
    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromSeconds(60);
    /// <summary>The largest preview taken.</summary>
    public long MaxVideoBytes { get; init; } = 20L << 20;
    /// <summary>How many previews download at once; the rest wait their turn.</summary>
    public int MaxConcurrentDownloads { get; init; } = 3;
    /// <summary>Folders searched for ffmpeg, as in PATH; null searches PATH.</summary>
    public string? FfmpegSearchPath { get; init; }

    public static CrossPromotionOptions For(World world) => world.Services.Get<CrossPromotionOptions>() ?? new CrossPromotionOptions();
}
