namespace Korvanta.Engine;

/// <summary>
/// Where the game keeps its files: data (progress, cached downloads), cache (shared pictures), logs,
/// and the pictures folder for copies the player keeps: null for the desktop's own, found when needed.
/// </summary>
public sealed record DataFolders(string Data, string Cache, string Logs, string? Pictures = null)
{
    /// <summary>The systems whose conventions for an app's folders differ.</summary>
    public enum HostSystem { Unix, Windows, MacOS }

    internal static HostSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix;

    /// <summary>This system's folders for the app, or everything under one folder when given (the pictures too: nothing goes elsewhere).</summary>
    public static DataFolders For(string appName, string? rootOverride = null)
    {
        if (rootOverride is not null)
        {
            var root = Path.GetFullPath(rootOverride);
            return new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "logs"), Path.Combine(root, "pictures"));
        }
        return ForSystem(appName, CurrentSystem, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>
    /// Each system's convention: the XDG folders on Linux and the other Unixes; the roaming
    /// application data for what follows the player and the local one for the rest on Windows; the
    /// Library on macOS. Windows and macOS show folder names to people, so there the name is capitalised.
    /// </summary>
    internal static DataFolders ForSystem(string appName, HostSystem system, Func<string, string?> environment, string home)
    {
        // A variable that is empty or relative is as good as unset (the XDG rule, kept for all).
        string From(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : fallback;
        string shown = appName.Length == 0 ? appName : char.ToUpperInvariant(appName[0]) + appName[1..];
        switch (system)
        {
            case HostSystem.Windows:
                var roaming = From("APPDATA", Path.Combine(home, "AppData", "Roaming"));
                var local = Path.Combine(From("LOCALAPPDATA", Path.Combine(home, "AppData", "Local")), shown);
                return new DataFolders(Path.Combine(roaming, shown), Path.Combine(local, "Cache"), Path.Combine(local, "Logs"));
            case HostSystem.MacOS:
                var library = Path.Combine(home, "Library");
                return new DataFolders(
                    Path.Combine(library, "Application Support", shown),
                    Path.Combine(library, "Caches", shown),
                    Path.Combine(library, "Logs", shown));
            default:
                return new DataFolders(
                    Path.Combine(From("XDG_DATA_HOME", Path.Combine(home, ".local/share")), appName),
                    Path.Combine(From("XDG_CACHE_HOME", Path.Combine(home, ".cache")), appName),
                    Path.Combine(From("XDG_STATE_HOME", Path.Combine(home, ".local/state")), appName));
        }
    }

    public void Create()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Cache);
        Directory.CreateDirectory(Logs);
    }
}
