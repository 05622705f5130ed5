namespace Korvanta.Engine;

/// <summary>
/// Where the game keeps its files: data (progress, cached downloads), cache (shared pictures), logs,
/// and the pictures folder for copies the player keeps: null for the desktop's own, found when needed.
/// </summary>
public sealed record DataFolders(string Data, string Cache, string Logs, string? Pictures = null)
{
    /// <summary>The XDG folders, or everything under one folder when given (the pictures too: nothing goes elsewhere).</summary>
    public static DataFolders For(string appName, string? rootOverride = null)
    {
        if (rootOverride is not null)
        {
            var root = Path.GetFullPath(rootOverride);
            return new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "logs"), Path.Combine(root, "pictures"));
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Xdg(string variable, string fallback) =>
            Environment.GetEnvironmentVariable(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);
        return new DataFolders(
            Path.Combine(Xdg("XDG_DATA_HOME", ".local/share"), appName),
            Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), appName),
            Path.Combine(Xdg("XDG_STATE_HOME", ".local/state"), appName));
    }

    public void Create()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Cache);
        Directory.CreateDirectory(Logs);
    }
}
