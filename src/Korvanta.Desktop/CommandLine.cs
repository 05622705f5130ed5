/*
 * Turns the program's arguments into one immutable CommandLine record, or throws a
 * CommandLineException whose message is meant for the user. Parse first looks for help and version
 * requests, then walks the arguments left to right, handing each option's value to a small checker
 * such as ParseLevel or DataFolder. Only after the loop does it test which options exclude or need
 * each other, so their order on the command line does not matter. These rules hold for records
 * made by Parse; one built directly through the init properties is not checked.
 */
using System.Globalization;

namespace Korvanta.Desktop;

/// <summary>A window size in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>
    /// Gives the same WIDTHxHEIGHT form that ParseSize reads, such as 540x960.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>A command line the program cannot follow; the message is the one line the user sees.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message) : base(message) { }
}

/// <summary>What the program was asked to do, read once from its arguments and not changed after.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Both ends are valid levels. Usage spells the range out as plain text, so a change here has
    /// to be made there too.
    /// </summary>
    public const int FirstLevel = 1;
    public const int LastLevel = 130;
    /// <summary>
    /// The limits apply to width and height separately, both inclusive: 240x7680 passes and 239x960
    /// does not.
    /// </summary>
    public const int MinSide = 240;
    public const int MaxSide = 7680;

    /// <summary>
    /// When Parse sets this, the other properties keep their defaults, because it returns before
    /// reading them.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>Print the version and do nothing else.</summary>
    public bool ShowVersion { get; init; }
    /// <summary>The level to open at, or null for the usual start.</summary>
    public int? Level { get; init; }
    public bool Mute { get; init; }
    /// <summary>The window size, or null for the platform's choice.</summary>
    public PixelSize? Size { get; init; }
    /// <summary>
    /// May be set together with Size; Parse accepts the pair.
    /// </summary>
    public bool Fullscreen { get; init; }
    /// <summary>One folder for data, cache and logs instead of the usual places.</summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// Parse lets this be true only when ScriptFile is set, and not together with Stats or either
    /// render folder.
    /// </summary>
    public bool Headless { get; init; }
    /// <summary>
    /// At most one of ScriptFile, RenderLevelsDir and RenderPropsDir is non-null after Parse. The
    /// file existed when the arguments were read; its contents are not looked at here.
    /// </summary>
    public string? ScriptFile { get; init; }
    /// <summary>
    /// Kept as typed: Parse neither checks nor creates the folder. Level may be set beside it.
    /// </summary>
    public string? RenderLevelsDir { get; init; }
    public string? RenderPropsDir { get; init; }
    /// <summary>The http or https address of the remote configuration document, or null for the settings file's.</summary>
    public string? RemoteConfig { get; init; }
    /// <summary>How the local ad simulator answers: ads shown, never available, or none at all.</summary>
    public AdFill Ads { get; init; } = AdFill.On;
    /// <summary>Print the frame-time overlay's figures (F3) on stdout once a second.</summary>
    public bool Stats { get; init; }

    public const string Usage = """
        Usage: korvanta [options]

          --level N           open level N (1 to 130)
          --mute              start with the sound off
          --size WxH          window size in pixels, like 540x960
          --fullscreen        fill the screen
          --data-dir DIR      keep progress, cache and logs under DIR
          --headless          run without a window (needs --script)
          --script FILE       play the automation script FILE, then exit with its result
                              (0 passed, 1 an expectation failed, 2 the script is broken,
                              3 the game failed with an exception)
          --render-levels DIR play every level and picture it: DIR/Level_N_start.png,
                              _hint, _win and _lose, DIR/contact.png and the art review
                              DIR/report.txt; then exit (with --level N, only level N)
          --render-props DIR  picture the prop kit (assets/Prefabs/Props) and its gallery
                              pages: DIR/<prop>.png, DIR/props.png, DIR/gallery_<page>.png
                              and DIR/report.txt; then exit
          --remote-config URL fetch the remote configuration (a JSON object) from the
                              http or https address URL
          --ads on|nofill|off the local ad simulator: ads shown (default), never
                              available, or no ads at all
          --version           print the version
          --stats             print frames per second, frame time, draw calls and
                              triangles once a second (F3 shows them in the window)
          --help              show this text

        """;

    /// <summary>
    /// An empty list gives the defaults. The first problem met ends the parse, so the user sees one
    /// message at a time.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // Looked for anywhere before other checks, so help still appears when the rest of the line
        // is wrong, and it wins over --version. This is also the one place where the short form -h
        // is accepted.
        if (args.Any(a => a is "--help" or "-h")) return new CommandLine { Help = true };
        if (args.Contains("--version")) return new CommandLine { ShowVersion = true };
        var options = new CommandLine();
        // Option names are compared exactly, case included; a repeat is refused rather than
        // letting the last one win.
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (!flag.StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException($"unexpected argument '{flag}' (see --help)");
            if (!seen.Add(flag)) throw new CommandLineException($"{flag} is given twice");
            // Takes the argument after the flag and moves the loop's own i onto it, so the next
            // turn starts behind the value. With "--level 5 --mute", i goes from 0 to 1 here and
            // the loop then reads --mute at 2. Call it at most once per option, and only for
            // options that have a value.
            string Value(string what)
            {
                // A following option is not swallowed as a value: "--level --mute" reports a
                // missing level. A single dash gets through, so "-5" is left for the option's own
                // checker to refuse.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                    throw new CommandLineException($"{flag} needs {what}");
                return args[++i];
            }
            options = flag switch
            {
                "--level" => options with { Level = ParseLevel(Value(LevelText)) },
                "--mute" => options with { Mute = true },
                "--size" => options with { Size = ParseSize(Value(SizeText)) },
                "--fullscreen" => options with { Fullscreen = true },
                "--data-dir" => options with { DataDir = DataFolder(Value("a folder")) },
                "--headless" => options with { Headless = true },
                "--script" => options with { ScriptFile = ExistingFile(Value("a script file")) },
                "--render-levels" => options with { RenderLevelsDir = Value("a folder to write the pictures to") },
                "--render-props" => options with { RenderPropsDir = Value("a folder to write the pictures to") },
                "--remote-config" => options with { RemoteConfig = WebAddress(Value("an http or https address")) },
                "--ads" => options with { Ads = ParseAds(Value("on, nofill or off")) },
                "--stats" => options with { Stats = true },
                _ => throw new CommandLineException($"unknown option '{flag}' (see --help)"),
            };
        }
        // Names of the given modes, in this fixed order, ready for a message like "--script and
        // --render-levels cannot be used together".
        var modes = new[] { ("--script", options.ScriptFile), ("--render-levels", options.RenderLevelsDir), ("--render-props", options.RenderPropsDir) }
            .Where(m => m.Item2 is not null).Select(m => m.Item1).ToArray();
        if (modes.Length > 1)
            throw new CommandLineException($"{string.Join(" and ", modes)} cannot be used together");
        // These specific checks come before the general --headless one below, which would also
        // match when no script is given and would hide the real conflict.
        if (options.Headless && options.RenderLevelsDir is not null)
            throw new CommandLineException("--render-levels draws the levels in a window; leave out --headless");
        if (options.Headless && options.RenderPropsDir is not null)
            throw new CommandLineException("--render-props draws the props in a window; leave out --headless");
        if (options.Headless && options.Stats)
            throw new CommandLineException("--stats counts the window's frames; leave out --headless");
        if (options.Headless && options.ScriptFile is null)
            throw new CommandLineException("--headless needs --script FILE: without a window there is nothing to play");
        return options;
    }

    static readonly string LevelText = $"a level number from {FirstLevel} to {LastLevel}";
    static readonly string SizeText = $"a size WIDTHxHEIGHT in pixels, each from {MinSide} to {MaxSide}, like 540x960";

    static int ParseLevel(string text)
    {
        // NumberStyles.None takes digits alone, so "+5", "-5" and " 5" fail while "007" gives 7. A
        // number too big for int also fails to parse and gets the same message as one out of
        // range.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= FirstLevel and <= LastLevel) return n;
        throw new CommandLineException($"--level takes {LevelText}, got '{text}'");
    }

    static PixelSize ParseSize(string text)
    {
        // Exactly two parts are needed: "540X960" gives 540 and 960, while "540" gives one part
        // and "540x960x2" three, and both are refused.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return new PixelSize(w, h);
        throw new CommandLineException($"--size takes {SizeText}, got '{text}'");
    }

    static AdFill ParseAds(string text) =>
        AdSimulatorOptions.TryParseFill(text, out var fill) ? fill : throw new CommandLineException($"--ads takes on, nofill or off, got '{text}'");

    static string WebAddress(string text)
    {
        if (ExternalPages.IsWebAddress(text)) return text;
        throw new CommandLineException($"--remote-config takes an http or https address, got '{text}'");
    }

    /// <summary>The longest data folder taken: the files inside it must still fit the system's path limit.</summary>
    public const int MaxDataDirChars = 1024;
    const int MaxNameChars = 255;

    /// <summary>
    /// Checks the full path but returns the text as typed, so a relative folder stays relative. A
    /// folder that does not exist yet is accepted and not created.
    /// </summary>
    static string DataFolder(string path)
    {
        // Resolving first lets the checks below see the real target: "/tmp/../proc/x" is tested as
        // "/proc/x".
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw new CommandLineException($"--data-dir takes a folder, got '{Quote(path)}' ({e.Message})");
        }
        if (full.Length > MaxDataDirChars)
            throw new CommandLineException($"--data-dir is {full.Length} characters long as a full path; it takes at most {MaxDataDirChars}");
        // Each name is measured on its own, since a path within the total limit can still hold one
        // that is too long.
        if (full.Split(Path.DirectorySeparatorChar).Any(name => name.Length > MaxNameChars))
            throw new CommandLineException($"--data-dir has a folder name longer than {MaxNameChars} characters: '{Quote(path)}'");
        // The kernel's own folders: nothing written there is kept, and writing may do things.
        if (!OperatingSystem.IsWindows() && (IsUnder(full, "/proc") || IsUnder(full, "/sys")))
            throw new CommandLineException($"--data-dir cannot be under /proc or /sys, got '{Quote(path)}'");
        if (File.Exists(full))
            throw new CommandLineException($"--data-dir takes a folder, but '{Quote(path)}' is a file");
        return path;
    }

    /// <summary>
    /// The added slash keeps the match to whole folder names: "/proc/1" is under "/proc", but
    /// "/process" is not.
    /// </summary>
    static bool IsUnder(string full, string root) => full == root || full.StartsWith(root + "/", StringComparison.Ordinal);

    /// <summary>
    /// Keeps an error readable when the path is huge: beyond 200 characters, the first 200 and an
    /// ellipsis are shown.
    /// </summary>
    static string Quote(string text) => text.Length <= 200 ? text : text[..200] + "…";

    static string ExistingFile(string path)
    {
        // File.Exists is also false for a folder, so naming one gives this same message.
        if (!File.Exists(path)) throw new CommandLineException($"--script: there is no file '{path}'");
        return path;
    }
}
