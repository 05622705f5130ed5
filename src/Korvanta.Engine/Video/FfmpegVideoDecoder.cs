using System.Diagnostics;
using System.Globalization;

namespace Korvanta.Engine;

/// <summary>
/// Decodes video with the system's ffmpeg program: one process per stream, writing raw RGBA frames,
/// scaled and cropped to a small fixed size, to a pipe that a background thread reads. The program
/// is started directly with its arguments, never through a shell.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder
{
    public string Executable { get; }
    public int Width { get; init; } = 320;
    public int Height { get; init; } = 180;
    public double FrameRate { get; init; } = 15;

    public FfmpegVideoDecoder(string executable) => Executable = executable;

    /// <summary>The ffmpeg found on the search path (PATH unless given), or null when it is not installed.</summary>
    public static FfmpegVideoDecoder? FindOnPath(string? searchPath = null)
    {
        var name = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";
        foreach (var dir in (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // A relative entry would run whatever sits in the current folder.
            if (!Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate) && IsExecutable(candidate)) return new FfmpegVideoDecoder(candidate);
        }
        return null;
    }

    static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows()
        || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;

    public IVideoStream Open(string path, bool loop) => new FfmpegVideoStream(StartInfo(path, loop), Width, Height, FrameRate);

    /// <summary>How the program is started for a file.</summary>
    public ProcessStartInfo StartInfo(string path, bool loop)
    {
        var start = new ProcessStartInfo(Executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in Arguments(path, loop)) start.ArgumentList.Add(argument);
        return start;
    }

    List<string> Arguments(string path, bool loop)
    {
        var args = new List<string> { "-hide_banner", "-loglevel", "error", "-nostdin" };
        if (loop) args.AddRange(["-stream_loop", "-1"]);
        string fps = FrameRate.ToString(CultureInfo.InvariantCulture);
        // A full path behind "file:" can be neither an option nor another protocol, whatever the name.
        args.AddRange(["-i", "file:" + Path.GetFullPath(path), "-an", "-sn", "-dn",
            "-vf", $"fps={fps},scale={Width}:{Height}:force_original_aspect_ratio=increase,crop={Width}:{Height}",
            "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"]);
        return args;
    }
}
