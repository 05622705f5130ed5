/*
 * Tests the linux-x64 archive as a player gets it: each test unpacks a copy of its own, then runs
 * the game from it or inspects its files. The running tests drive the game by command line and
 * script and judge it by exit code, output, log and screenshot. The others read the binaries'
 * headers, the runtime configuration and the desktop files, and run the install script against a
 * scratch data folder. DesktopEntry and ExecArguments read a menu entry back the way a launcher
 * would, and Validate hands files to the desktop's own checkers.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Korvanta.Testing;

namespace Korvanta.PackageTests;

/// <summary>The Linux archive, unpacked into an empty folder and played without the .NET SDK.</summary>
[Collection("archives")]
public sealed class LinuxArchiveTests
{
    /// <summary>
    /// The desktop entry, the icons and the metainfo file are all named after this id, and the
    /// removal check searches for it, so it must match what the archive ships.
    /// </summary>
    const string AppId = "com.zelvory.korvanta";
    static readonly int[] IconSizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    readonly PlayerArchives archives;

    public LinuxArchiveTests(PlayerArchives archives) => this.archives = archives;

    [Fact]
    public void Unpacked_it_says_its_version_and_plays_level_1_to_a_win_headless()
    {
        using var player = new Unpacked(archives.PathOf("linux-x64"));
        Assert.Equal($"korvanta-{Repository.Version}-linux-x64", Path.GetFileName(player.Game));

        var version = player.Korvanta("--version");
        // The exit code is checked first, with the error output as the message, so a failed start
        // shows its reason instead of a text mismatch.
        Assert.True(version.Code == 0, version.Stderr);
        Assert.Equal($"korvanta {Repository.Version}\n", version.Stdout);

        var script = player.Scratch("win.txt");
        // The indentation of the closing quotes is cut from each line, so the commands start at
        // the first column of the file.
        File.WriteAllText(script, """
            wait 1
            expect level 1
            expect state Play
            tap @imageObjWin
            wait 6
            expect screen winpopup
            expect store BiggestPlayLevelKey 2
            """);
        // A data folder of the test's own means no saved progress from elsewhere takes part, and
        // the log is found in a known place.
        var data = player.Scratch("data");
        var run = player.Korvanta("--headless", "--level", "1", "--data-dir", data, "--script", script);
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("win.txt: passed", run.Stdout);
        // The start message must be the very first line of the log, so anything logged ahead of it
        // fails the next check.
        var log = File.ReadAllLines(Path.Combine(data, "logs", "korvanta.log"));
        Assert.Contains($" korvanta {Repository.Version} starting with ", log[0]);
    }

    [Fact]
    public void Unpacked_it_opens_a_window_and_its_screenshot_shows_the_level()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run the tests under xvfb-run (./test.sh does)");
        using var player = new Unpacked(archives.PathOf("linux-x64"));
        var shot = player.Scratch("shot.png");
        var script = player.Scratch("shot.txt");
        File.WriteAllText(script, $"wait 1\nexpect level 1\nscreenshot {shot}\n");
        // The window size given here is the size the screenshot must have below; the two change
        // together.
        var run = player.KorvantaWindowed("--size", "360x640", "--mute", "--level", "1", "--data-dir", player.Scratch("data"), "--script", script);
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("screenshot written", run.Stdout);

        var png = PngFile.Read(File.ReadAllBytes(shot));
        Assert.Equal((360, 640), (png.Width, png.Height));
        // A drawn scene: many colours, none of them most of the picture (a blank or one-colour
        // window fails both), and the question strip's paper white near the top.
        var counts = png.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToList();
        Assert.True(counts.Count > 500, $"only {counts.Count} colours");
        // Sorted in descending order, so the first count is the commonest colour. Of 360 * 640 =
        // 230400 pixels it must cover fewer than 138240.
        Assert.True(counts[0] < png.Pixels.Length * 0.6, $"one colour covers {counts[0] * 100 / png.Pixels.Length}% of the picture");
        // With the pixels stored row by row, this takes the top 160 rows of a picture 360 wide.
        Assert.Contains(png.Pixels.Take(360 * 160), p => p == 0xFFFFFFFF);
    }

    [Fact]
    public void It_holds_the_game_compiled_ahead_for_linux_with_its_runtime_and_raylib()
    {
        using var player = new Unpacked(archives.PathOf("linux-x64"));
        string F(string name) => Path.Combine(player.Game, name);

        Assert.True(Executables.IsElfX64(File.ReadAllBytes(F("korvanta"))));
        // The execute permission has to survive packing and unpacking, or the player could not
        // start the game.
        Assert.True(File.GetUnixFileMode(F("korvanta")).HasFlag(UnixFileMode.UserExecute));
        Assert.True(Executables.IsElfX64(File.ReadAllBytes(F("libraylib.so"))));
        Assert.True(File.Exists(F("libcoreclr.so")));
        Assert.Empty(Directory.GetFiles(player.Game, "*.dylib").Concat(Directory.GetFiles(player.Game, "*.exe")));
        Assert.False(File.Exists(F("raylib.dll")));
        // The runtime inside: the configuration names the frameworks it carries, not ones to look for.
        var config = JsonDocument.Parse(File.ReadAllText(F("korvanta.runtimeconfig.json"))).RootElement.GetProperty("runtimeOptions");
        Assert.True(config.TryGetProperty("includedFrameworks", out _), config.ToString());
        Assert.False(config.TryGetProperty("framework", out _));
        // ReadyToRunTarget returns null for an assembly without precompiled code, so this proves
        // both that the code is there and its system. For linux-x64 the header's machine field is
        // 0x8664 ^ 0x7B79 = 0xFD1D. The core library is in the list to cover the framework as well
        // as the game.
        foreach (var assembly in new[] { "korvanta.dll", "Korvanta.Game.dll", "Korvanta.Engine.dll", "System.Private.CoreLib.dll" })
            Assert.Equal("linux-x64", Executables.ReadyToRunTarget(File.ReadAllBytes(F(assembly))));
        // Trimmed: framework parts the game never calls are left out.
        Assert.False(File.Exists(F("System.Private.Xml.dll")));
        Assert.True(File.Exists(F("assets/Scenes/Game.json")));
        Assert.True(File.Exists(F("assets/Levels/Level_1.json")));
    }

    [Fact]
    public void Its_menu_entry_icons_and_metainfo_agree_and_validate()
    {
        using var player = new Unpacked(archives.PathOf("linux-x64"));
        var entryFile = Path.Combine(player.Game, "share/applications", AppId + ".desktop");
        var entry = DesktopEntry(entryFile);
        // In the archive the command is a bare program name; the install script puts the full path
        // in its place, which the install test checks.
        Assert.Equal(("Application", "Korvanta", AppId, "korvanta"), (entry["Type"], entry["Name"], entry["Icon"], entry["Exec"]));
        // The window's class, so that the desktop matches the open window to this entry and its icon.
        Assert.Equal("Korvanta", entry["StartupWMClass"]);
        Validate("desktop-file-validate", entryFile);

        foreach (int size in IconSizes)
        {
            var icon = Path.Combine(player.Game, $"share/icons/hicolor/{size}x{size}/apps/{AppId}.png");
            // The size comes from the picture itself, so an icon put in the wrong size folder is
            // caught.
            Assert.Equal((size, size), PngFile.Size(File.ReadAllBytes(icon)));
        }

        var metainfoFile = Path.Combine(player.Game, "share/metainfo", AppId + ".metainfo.xml");
        var metainfo = XDocument.Load(metainfoFile).Root!;
        Assert.Equal(AppId, metainfo.Element("id")!.Value);
        Assert.Equal(AppId + ".desktop", metainfo.Element("launchable")!.Value);
        Assert.Equal("korvanta", metainfo.Element("provides")!.Element("binary")!.Value);
        // Element returns the first match, so the current version has to be the first release
        // listed.
        Assert.Equal(Repository.Version, metainfo.Element("releases")!.Element("release")!.Attribute("version")!.Value);
        Validate("appstreamcli", "validate", "--no-net", metainfoFile);
    }

    [Fact]
    public void Its_install_script_adds_a_working_menu_entry_for_any_folder_name_and_removes_it()
    {
        // A folder name with the characters a desktop entry's command line must escape.
        using var player = new Unpacked(archives.PathOf("linux-x64"), "my games/it's \"100%\" $fun \\ `here`");
        // Stands in for the user's data folder through XDG_DATA_HOME, so the script leaves the
        // real menu of the machine alone.
        var share = player.Scratch("share");
        var env = player.PlayerEnvironment();
        env["PATH"] = "/usr/bin:/bin";      // the script's own tools (sed, cp); still no .NET in the game's start
        env["XDG_DATA_HOME"] = share;
        // Started from the root folder, so the script has to find the game by its own location and
        // not by the current directory.
        var install = Unpacked.Run("/bin/sh", new[] { Path.Combine(player.Game, "install.sh") }, "/", env, TimeSpan.FromMinutes(1));
        Assert.True(install.Code == 0, install.Stderr);

        var entryFile = Path.Combine(share, "applications", AppId + ".desktop");
        var entry = DesktopEntry(entryFile);
        var program = Path.Combine(player.Game, "korvanta");
        // The decoded command must be one argument equal to the path. A space or quote that was
        // not escaped would split it or change it.
        Assert.Equal(new[] { program }, ExecArguments(entry["Exec"]));
        Assert.Equal(program, entry["TryExec"]);
        Validate("desktop-file-validate", entryFile);
        foreach (int size in IconSizes)
            Assert.True(File.Exists(Path.Combine(share, $"icons/hicolor/{size}x{size}/apps/{AppId}.png")), $"no {size} icon");
        Assert.True(File.Exists(Path.Combine(share, "metainfo", AppId + ".metainfo.xml")));

        // The command line the menu would run starts the game.
        var started = Unpacked.Run(ExecArguments(entry["Exec"])[0], new[] { "--version" }, "/", player.PlayerEnvironment(), TimeSpan.FromMinutes(1));
        Assert.Equal($"korvanta {Repository.Version}\n", started.Stdout);

        var remove = Unpacked.Run("/bin/sh", new[] { Path.Combine(player.Game, "install.sh"), "--remove" }, "/", env, TimeSpan.FromMinutes(1));
        Assert.True(remove.Code == 0, remove.Stderr);
        // Searches the whole data folder by id, which covers the entry, the icons and the
        // metainfo; empty folders left behind do not count.
        Assert.Empty(Directory.GetFiles(share, "*" + AppId + "*", SearchOption.AllDirectories));
        Assert.True(File.Exists(program));      // the game itself stays
    }

    /// <summary>The keys of a desktop entry's [Desktop Entry] group, values as written.</summary>
    static Dictionary<string, string> DesktopEntry(string path)
    {
        var lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        // Each line is cut at its first equals sign, so a value may contain more of them. A key
        // given twice makes ToDictionary throw.
        return lines.Skip(1).Where(l => l.Contains('=') && !l.StartsWith('#')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
    }

    /// <summary>
    /// An Exec value read back as a launcher reads it: first the string escapes of the entry (\\ and
    /// the like), then the command line's quoting ("..." with \" \` \$ \\ inside), and %% as %.
    /// </summary>
    static string[] ExecArguments(string value)
    {
        // The two passes must stay separate and in this order. A dollar sign written as \\$
        // becomes \$ in the first pass and $ in the second; a single backslash in the path is
        // written as four, then two, then one.
        var text = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
            {
                char next = value[++i];
                text.Append(next switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', _ => next });
            }
            else text.Append(value[i]);
        }
        var args = new List<string>();
        var arg = new StringBuilder();
        // The flag any records that quotes were seen, so an empty pair still counts as an argument
        // although arg has no characters.
        bool quoted = false, any = false;
        var line = text.ToString();
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // Tested before the plain quote, or an escaped quote would end the quoted part. A
            // backslash before any other character is kept as it is.
            if (quoted && c == '\\' && i + 1 < line.Length && "\"`$\\".Contains(line[i + 1])) arg.Append(line[++i]);
            else if (c == '"') { quoted = !quoted; any = true; }
            else if (!quoted && c == ' ') { if (any || arg.Length > 0) args.Add(arg.ToString()); arg.Clear(); any = false; }
            else if (c == '%' && i + 1 < line.Length && line[i + 1] == '%') { arg.Append('%'); i++; }
            else arg.Append(c);
        }
        Assert.False(quoted, "an unclosed quote in " + value);
        // The last argument has no space after it, so it is added here.
        if (any || arg.Length > 0) args.Add(arg.ToString());
        return args.ToArray();
    }

    /// <summary>Runs a validator of the desktop's own (./test.sh installs them) and fails on any complaint.</summary>
    static void Validate(string tool, params string[] args)
    {
        var run = Unpacked.Run(tool, args, "/", null, TimeSpan.FromMinutes(1));
        // A validator can report a warning and still exit with 0, so both output streams are
        // searched as well as the code.
        bool complained = (run.Stdout + run.Stderr).Contains("error", StringComparison.OrdinalIgnoreCase)
                          || (run.Stdout + run.Stderr).Contains("warning", StringComparison.OrdinalIgnoreCase);
        Assert.True(run.Code == 0 && !complained, $"{tool} {string.Join(' ', args)}: exit {run.Code}\n{run.Stdout}\n{run.Stderr}");
    }
}
