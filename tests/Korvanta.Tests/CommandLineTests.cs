/*
 * Pins how CommandLine.Parse turns arguments into options and how it words its refusals. Good
 * lines are compared as whole values, so an option that changes by accident fails as well as one
 * that is missed. Bad lines and bad data folders must throw a CommandLineException whose message
 * is a single line. A real script file is made for each test, because --script is refused when its
 * file does not exist.
 */
using Korvanta.Desktop;

namespace Korvanta.Tests;

public class CommandLineTests : IDisposable
{
    /// <summary>
    /// Each test gets its own temporary folder, so tests cannot disturb each other's file.
    /// </summary>
    readonly string script = Path.Combine(Directory.CreateTempSubdirectory("korvanta-cli-").FullName, "play.txt");

    public CommandLineTests() => File.WriteAllText(script, "wait 1\n");

    /// <summary>
    /// The whole folder goes, not just the file, since the constructor's CreateTempSubdirectory
    /// made both levels.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(script)!, true);

    /// <summary>
    /// The path is put in before the line is split at spaces, so a temporary path holding a space
    /// would break into two arguments. An empty line gives an empty array, not one empty argument,
    /// which is how the first good line stands for a start without options.
    /// </summary>
    string[] Args(string line) => line.Replace("SCRIPT", script).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The numeric cases sit on the limits: levels 1 and 130, and 240 and 7680 for a side, the
    /// latter with a capital X as separator. Help wins over a version request and over a faulty
    /// option, whichever comes first.
    /// </summary>
    public static TheoryData<string, CommandLine> GoodLines => new()
    {
        { "", new CommandLine() },
        { "--level 7 --mute", new CommandLine { Level = 7, Mute = true } },
        { "--level 1", new CommandLine { Level = 1 } },
        { "--level 130", new CommandLine { Level = 130 } },
        { "--size 540x960 --fullscreen", new CommandLine { Size = new PixelSize(540, 960), Fullscreen = true } },
        { "--size 240X7680", new CommandLine { Size = new PixelSize(240, 7680) } },
        { "--data-dir /tmp/k", new CommandLine { DataDir = "/tmp/k" } },
        { "--headless --script SCRIPT --size 360x640", new CommandLine { Headless = true, Size = new PixelSize(360, 640), ScriptFile = "SCRIPT" } },
        { "--script SCRIPT", new CommandLine { ScriptFile = "SCRIPT" } },
        { "--render-levels out", new CommandLine { RenderLevelsDir = "out" } },
        { "--render-props out --size 450x800", new CommandLine { RenderPropsDir = "out", Size = new PixelSize(450, 800) } },
        { "--remote-config https://config.example.org/korvanta.json", new CommandLine { RemoteConfig = "https://config.example.org/korvanta.json" } },
        { "--remote-config http://127.0.0.1:8080/c", new CommandLine { RemoteConfig = "http://127.0.0.1:8080/c" } },
        { "--ads nofill", new CommandLine { Ads = AdFill.NoFill } },
        { "--ads off --mute", new CommandLine { Ads = AdFill.Off, Mute = true } },
        { "--stats --level 3", new CommandLine { Stats = true, Level = 3 } },
        { "--help", new CommandLine { Help = true } },
        { "--level x --help", new CommandLine { Help = true } },     // asking for help beats a mistake
        { "--version", new CommandLine { ShowVersion = true } },
        { "--level x --version", new CommandLine { ShowVersion = true } },
        { "--version --help", new CommandLine { Help = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_command_line_becomes_its_options(string line, CommandLine expected)
    {
        // The data is static and cannot know this instance's temporary path, so it carries the
        // word SCRIPT, which is swapped here for the real path that Args puts into the line.
        if (expected.ScriptFile is not null) expected = expected with { ScriptFile = script };
        Assert.Equal(expected, CommandLine.Parse(Args(line)));
    }

    /// <summary>
    /// Messages are matched as fragments, so a case may give only the part that matters. After
    /// --level, "-3" is read as a bad value while "--mute" is read as the next option, which leaves
    /// the level missing. In "--size ax b" the bad size is reported before the stray "b" is
    /// reached.
    /// </summary>
    [Theory]
    [InlineData("--level x", "--level takes a level number from 1 to 130, got 'x'")]
    [InlineData("--level 0", "--level takes a level number from 1 to 130, got '0'")]
    [InlineData("--level 131", "got '131'")]
    [InlineData("--level -3", "got '-3'")]
    [InlineData("--level", "--level needs a level number from 1 to 130")]
    [InlineData("--level --mute", "--level needs a level number")]
    [InlineData("--size 540", "--size takes a size WIDTHxHEIGHT in pixels, each from 240 to 7680, like 540x960, got '540'")]
    [InlineData("--size 100x960", "got '100x960'")]
    [InlineData("--size 540x99999", "got '540x99999'")]
    [InlineData("--size 540x960x2", "got '540x960x2'")]
    [InlineData("--size ax b", "got 'ax'")]
    [InlineData("--script /nowhere/play.txt", "--script: there is no file '/nowhere/play.txt'")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--render-levels", "--render-levels needs a folder")]
    [InlineData("--render-props", "--render-props needs a folder")]
    [InlineData("--remote-config file:///etc/passwd", "--remote-config takes an http or https address, got 'file:///etc/passwd'")]
    [InlineData("--remote-config config.json", "got 'config.json'")]
    [InlineData("--remote-config", "--remote-config needs an http or https address")]
    [InlineData("--ads sometimes", "--ads takes on, nofill or off, got 'sometimes'")]
    [InlineData("--loud", "unknown option '--loud' (see --help)")]
    [InlineData("level 7", "unexpected argument 'level' (see --help)")]
    [InlineData("--mute --mute", "--mute is given twice")]
    [InlineData("--headless", "--headless needs --script FILE")]
    [InlineData("--headless --render-levels out", "leave out --headless")]
    [InlineData("--headless --script SCRIPT --stats", "--stats counts the window's frames; leave out --headless")]
    [InlineData("--script SCRIPT --render-levels out", "--script and --render-levels cannot be used together")]
    [InlineData("--render-levels out --render-props out2", "--render-levels and --render-props cannot be used together")]
    [InlineData("--headless --script SCRIPT --render-props out", "--script and --render-props cannot be used together")]
    public void A_bad_command_line_is_refused_with_one_clear_line(string line, string message)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(Args(line)));
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Each long path breaks one limit only. A single name of 300 characters passes 255 while the
    /// path stays near 305. Six names of 200 are each allowed, but 5 for "/tmp/" plus 1200 plus 5
    /// separators makes 1210, over 1024.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "/etc/passwd", "--data-dir takes a folder, but '/etc/passwd' is a file" },
        { "/proc/self/korvanta", "--data-dir cannot be under /proc or /sys" },
        { "/sys", "--data-dir cannot be under /proc or /sys" },
        { "/tmp/" + new string('d', 300), "--data-dir has a folder name longer than 255 characters" },
        { "/tmp/" + string.Join('/', Enumerable.Repeat(new string('d', 200), 6)), "--data-dir is 1210 characters long as a full path; it takes at most 1024" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_the_game_cannot_keep_its_files_in_is_refused_with_one_line(string folder, string message)
    {
        // The folder is passed as its own argument instead of through Args, so nothing in it is
        // split or replaced.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(new[] { "--data-dir", folder }));
        Assert.StartsWith(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // The bound keeps an overlong path from being echoed back in full: the 1210-character
        // folder alone would exceed it.
        Assert.True(e.Message.Length < 300, e.Message);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // The flags are listed by hand, so a new option is checked only once it is added here.
        foreach (var flag in new[] { "--level", "--mute", "--size", "--fullscreen", "--data-dir", "--headless", "--script", "--render-levels", "--render-props", "--remote-config", "--ads", "--stats", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
