using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The desktop's stand-in for a phone's share sheet. The picture is written as "shared img.png" in
/// the cache folder (the file a share sheet would be handed, replaced by every share), and a copy
/// goes to the user's pictures folder under a name of its own, so that earlier shares are never
/// overwritten. The result says where it went, or honestly that it went nowhere.
/// </summary>
public sealed class ShareService
{
    public const string ShareFileName = "shared img.png";

    readonly Func<string> findPicturesFolder;
    readonly Func<DateTime> now;
    string? picturesFolder;

    public string CacheFolder { get; }

    /// <summary>Where the copies go; found the first time it is needed.</summary>
    public string PicturesFolder => picturesFolder ??= findPicturesFolder();

    public ShareService(string cacheFolder, string picturesFolder, Func<DateTime>? clock = null)
        : this(cacheFolder, () => picturesFolder, clock) { }

    ShareService(string cacheFolder, Func<string> findPicturesFolder, Func<DateTime>? clock)
    {
        CacheFolder = cacheFolder;
        this.findPicturesFolder = findPicturesFolder;
        now = clock ?? (() => DateTime.Now);
    }

    /// <summary>The share service of the person playing: the game's cache folder and their own pictures folder (the data folder's when the game was given one).</summary>
    public static ShareService ForUser(DataFolders folders) =>
        folders.Pictures is { } pictures ? new(folders.Cache, pictures) : new(folders.Cache, UserPicturesFolder, null);

    /// <summary>The result of a share that could not take a picture because nothing is drawn (no window).</summary>
    public static ShareResult NeedsWindow()
    {
        Log.Warning("Share: nothing was saved, because taking a picture needs a window");
        return new ShareResult(ShareResult.Outcome.NeedsWindow, "Sharing needs a window: nothing was saved");
    }

    /// <summary>Writes the share file and the pictures copy of one solved level's picture.</summary>
    public ShareResult Share(RgbImage picture, int level, string subject, string text, string title)
    {
        byte[] png = PngWriter.Encode(picture);
        string sharedFile = Path.Combine(CacheFolder, ShareFileName);
        try
        {
            Directory.CreateDirectory(CacheFolder);
            WriteReplacing(sharedFile, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaved($"the share file {sharedFile} could not be written ({e.Message})");
        }

        string folder = PicturesFolder;
        string copy;
        try
        {
            Directory.CreateDirectory(folder);
            copy = WriteNew(folder, CopyName(level), png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaved($"the copy in {folder} could not be written ({e.Message})");
        }

        Log.Info($"Share: \"{title}\" / \"{subject}\" / \"{text}\" with {sharedFile}; copy saved as {copy}");
        var message = "Saved to " + ShortPath(folder) + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(copy);
        return new ShareResult(ShareResult.Outcome.Saved, message, sharedFile, copy);
    }

    static ShareResult NotSaved(string reason)
    {
        Log.Warning("Share: the picture could not be saved: " + reason);
        return new ShareResult(ShareResult.Outcome.NotSaved, "Sorry, the picture could not be saved");
    }

    /// <summary>"Korvanta level 7 2025-06-01 14-03-22": colons stay out, so the name works on every file system.</summary>
    string CopyName(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Korvanta level {level} {now():yyyy-MM-dd HH-mm-ss}");

    /// <summary>Replaces the file whole: a reader never sees half a picture.</summary>
    static void WriteReplacing(string path, byte[] bytes)
    {
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Writes under the first free name: "name.png", then "name (2).png" and so on.</summary>
    static string WriteNew(string folder, string name, byte[] bytes)
    {
        for (int n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? name + ".png" : $"{name} ({n}).png");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(bytes);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 1000) { }
        }
    }

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The path as the player would write it: the home folder as "~" (not on Windows, where nobody writes it so).</summary>
    static string ShortPath(string path)
    {
        if (OperatingSystem.IsWindows()) return path;
        var home = Path.TrimEndingDirectorySeparator(Home);
        if (home.Length > 0 && (path == home || path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            return "~" + path[home.Length..];
        return path;
    }

    /// <summary>
    /// The system's pictures folder: Windows' Pictures folder (wherever the player moved it) and
    /// ~/Pictures on macOS; on Linux the desktop's (xdg-user-dir PICTURES), else ~/Pictures.
    /// </summary>
    static string UserPicturesFolder()
    {
        var fallback = Path.Combine(Home, "Pictures");
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var known = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
            return known.Length > 0 ? known : fallback;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir")
            {
                ArgumentList = { "PICTURES" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return fallback;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return fallback;
            }
            var folder = output.Result.Trim();
            // Without a configured pictures folder the tool answers with the home folder itself.
            bool usable = process.ExitCode == 0 && Path.IsPathRooted(folder)
                          && Path.TrimEndingDirectorySeparator(folder) != Path.TrimEndingDirectorySeparator(Home);
            return usable ? folder : fallback;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return fallback;
        }
    }
}
