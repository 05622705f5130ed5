/*
 * Checks where DataFolders puts data, cache and logs on each system, and that an explicit root
 * overrides all of that. ForSystem takes the system, a variable lookup and the home folder as
 * arguments, so every system's rules run on any machine and its real environment is not touched.
 */
using Korvanta.Engine;
using static Korvanta.Engine.DataFolders;

namespace Korvanta.Engine.Tests;

/// <summary>Where each system keeps the game's files, from its conventional variables and the home folder.</summary>
public class DataFoldersTests
{
    const string Home = "/home/ana";

    // Each case: the system, its variables as "NAME=value;...", then where data, cache and logs go.
    [Theory]
    [InlineData(HostSystem.Unix, "",
        "/home/ana/.local/share/korvanta", "/home/ana/.cache/korvanta", "/home/ana/.local/state/korvanta")]
    [InlineData(HostSystem.Unix, "XDG_DATA_HOME=/d;XDG_CACHE_HOME=/c;XDG_STATE_HOME=/s",
        "/d/korvanta", "/c/korvanta", "/s/korvanta")]
    [InlineData(HostSystem.Unix, "XDG_DATA_HOME=relative/d;XDG_CACHE_HOME=",      // not absolute, or empty: as if unset
        "/home/ana/.local/share/korvanta", "/home/ana/.cache/korvanta", "/home/ana/.local/state/korvanta")]
    [InlineData(HostSystem.Windows, "APPDATA=/w/Roaming;LOCALAPPDATA=/w/Local",
        "/w/Roaming/Korvanta", "/w/Local/Korvanta/Cache", "/w/Local/Korvanta/Logs")]
    [InlineData(HostSystem.Windows, "",
        "/home/ana/AppData/Roaming/Korvanta", "/home/ana/AppData/Local/Korvanta/Cache", "/home/ana/AppData/Local/Korvanta/Logs")]
    [InlineData(HostSystem.MacOS, "XDG_DATA_HOME=/d;APPDATA=/w",                    // other systems' variables change nothing
        "/home/ana/Library/Application Support/Korvanta", "/home/ana/Library/Caches/Korvanta", "/home/ana/Library/Logs/Korvanta")]
    [InlineData(HostSystem.Windows, "XDG_DATA_HOME=/d;LOCALAPPDATA=/w/Local",
        "/home/ana/AppData/Roaming/Korvanta", "/w/Local/Korvanta/Cache", "/w/Local/Korvanta/Logs")]
    public void Each_system_keeps_the_files_where_its_convention_says(HostSystem system, string variables, string data, string cache, string logs)
    {
        // Empty entries are dropped, so "" means no variables at all. "XDG_CACHE_HOME=" still
        // splits into a name and an empty value, which tests a variable that is set but empty.
        var env = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        // A name missing from the table looks up as null, which stands for an unset variable.
        var folders = ForSystem("korvanta", system, name => env.GetValueOrDefault(name), Home);
        Assert.Equal(new DataFolders(Native(data), Native(cache), Native(logs)), folders);
    }

    [Fact]
    public void One_root_folder_holds_everything_whatever_the_system()
    {
        var folders = For("korvanta", "/tmp/k");
        // With a root given, pictures get a folder too; the cases above expect that one to stay at
        // its default.
        Assert.Equal(new DataFolders(Native("/tmp/k/data"), Native("/tmp/k/cache"), Native("/tmp/k/logs"), Native("/tmp/k/pictures")), folders);
    }

    /// <summary>
    /// Expected paths are written with '/'. On Windows "/d/korvanta" becomes "\d\korvanta";
    /// elsewhere nothing changes.
    /// </summary>
    static string Native(string path) => path.Replace('/', Path.DirectorySeparatorChar);
}
