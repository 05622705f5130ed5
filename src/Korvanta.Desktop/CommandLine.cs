using System.Globalization;

namespace Korvanta.Desktop;

/// <summary>A window size in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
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
    public const int FirstLevel = 1;
    public const int LastLevel = 130;
    public const int MinSide = 240;
    public const int MaxSide = 7680;

    public bool Help { get; init; }
    /// <summary>The level to open at, or null for the usual start.</summary>
    public int? Level { get; init; }
    public bool Mute { get; init; }
    /// <summary>The window size, or null for the platform's choice.</summary>
    public PixelSize? Size { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>One folder for data, cache and logs instead of the usual places.</summary>
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public string? ScriptFile { get; init; }
    public string? RenderLevelsDir { get; init; }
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
                              (0 passed, 1 an expectation failed, 2 the script is broken)
          --render-levels DIR play every level and picture it: DIR/Level_N_start.png,
                              _hint, _win and _lose, and DIR/contact.png; then exit
          --remote-config URL fetch the remote configuration (a JSON object) from the
                              http or https address URL
          --ads on|nofill|off the local ad simulator: ads shown (default), never
                              available, or no ads at all
          --stats             print frames per second, frame time, draw calls and
                              triangles once a second (F3 shows them in the window)
          --help              show this text

        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        if (args.Any(a => a is "--help" or "-h")) return new CommandLine { Help = true };
        var options = new CommandLine();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (!flag.StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException($"unexpected argument '{flag}' (see --help)");
            if (!seen.Add(flag)) throw new CommandLineException($"{flag} is given twice");
            string Value(string what)
            {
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
                "--data-dir" => options with { DataDir = Value("a folder") },
                "--headless" => options with { Headless = true },
                "--script" => options with { ScriptFile = ExistingFile(Value("a script file")) },
                "--render-levels" => options with { RenderLevelsDir = Value("a folder to write the pictures to") },
                "--remote-config" => options with { RemoteConfig = WebAddress(Value("an http or https address")) },
                "--ads" => options with { Ads = ParseAds(Value("on, nofill or off")) },
                "--stats" => options with { Stats = true },
                _ => throw new CommandLineException($"unknown option '{flag}' (see --help)"),
            };
        }
        if (options.ScriptFile is not null && options.RenderLevelsDir is not null)
            throw new CommandLineException("--script and --render-levels cannot be used together");
        if (options.Headless && options.RenderLevelsDir is not null)
            throw new CommandLineException("--render-levels draws the levels in a window; leave out --headless");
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
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= FirstLevel and <= LastLevel) return n;
        throw new CommandLineException($"--level takes {LevelText}, got '{text}'");
    }

    static PixelSize ParseSize(string text)
    {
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

    static string ExistingFile(string path)
    {
        if (!File.Exists(path)) throw new CommandLineException($"--script: there is no file '{path}'");
        return path;
    }
}
