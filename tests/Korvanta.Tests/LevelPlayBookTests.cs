/*
 * Checks how LevelPlayBook turns the text of a .play file into paths, and then reads the game's
 * own files with it. The first tests parse the small Book below, or broken texts, and look at
 * outcomes, descriptions, steps and messages. The last takes its cases from the files on disk and
 * passes each path's steps to ScriptParser without playing them. Line numbers run through all of
 * it, since an error has to point into the file and not into the path cut out of it.
 */
using Korvanta.Desktop;
using Korvanta.Engine.Automation;

namespace Korvanta.Tests;

/// <summary>The .play files: how a file is read into paths, what it refuses, and that the game's own files all read and their steps parse.</summary>
[Collection("game")]
public sealed class LevelPlayBookTests
{
    const string Book = """
        # Level 7: where does the egg go?
        == win: drag the egg into the nest
        drag @objDrag @targetWin

        == lose: drop the egg on the cat
        # the obvious move
        drag @objDrag @targetLose
        == lose: tap the bird
        tap @bird
        wait 0.5
        """;

    [Fact]
    public void A_file_reads_as_its_sections_in_order_with_their_header_lines()
    {
        var paths = LevelPlayBook.Parse(7, Book, "Level_7.play");

        Assert.Equal(new[] { LevelOutcome.Win, LevelOutcome.Lose, LevelOutcome.Lose }, paths.Select(p => p.Outcome));
        Assert.Equal(new[] { "drag the egg into the nest", "drop the egg on the cat", "tap the bird" }, paths.Select(p => p.Description));
        Assert.Equal(new[] { 2, 5, 8 }, paths.Select(p => p.Line));
        Assert.All(paths, p => Assert.Equal(7, p.Level));
        // The script holds the steps without their header, joined by a plain line feed and with
        // none at the end.
        Assert.Equal("tap @bird\nwait 0.5", paths[2].Script);
        Assert.Equal("level 7 lose: tap the bird", paths[2].ToString());
    }

    [Fact]
    public void Windows_line_ends_read_the_same()
    {
        var unix = LevelPlayBook.Parse(7, Book, "Level_7.play");
        var windows = LevelPlayBook.Parse(7, Book.Replace("\n", "\r\n"), "Level_7.play");
        // Compares the two lists element by element, which passes only because separately parsed
        // paths with the same content count as equal.
        Assert.Equal(unix, windows);
    }

    /// <summary>A path played by the tests runs with the file's line numbers, so a failing step names its line.</summary>
    [Fact]
    public void A_played_path_reports_the_line_of_the_file()
    {
        using var w = new GameTestWorld();
        var path = LevelPlayBook.Parse(7, Book, "Level_7.play")[2];
        var output = new StringWriter();
        int code = GameLevels.Play(new AutomationDriver(w.World), path, output);
        Assert.Equal(ScriptRunner.Broken, code);
        Assert.StartsWith("Level_7.play line 9: tap @bird:", output.ToString());
    }

    /// <summary>
    /// Each row holds a reason, the file's text and a part of the expected message. A missing win
    /// path concerns the whole file and names no line; a path without steps is reported at its
    /// header.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "no win path", "== lose: tap the bomb\ntap @bomb\n", "no \"== win:\" path" },
        { "an unknown section kind", "== draw: both\ntap @a\n", "line 1: a path starts with" },
        { "no description", "== win:\ntap @a\n", "line 1: say what the player does" },
        { "a path without steps", "== win: tap it\n# nothing here\n== lose: tap the bomb\ntap @bomb\n", "line 1: the path 'tap it' has no steps" },
        { "steps before the first header", "tap @a\n== win: tap it\ntap @a\n", "line 1: steps must follow" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_broken_file_is_refused_with_its_line(string why, string text, string message)
    {
        // The message must begin with the file's name and contain the expected part; the reason
        // serves only to label a failure.
        var e = Assert.Throws<FormatException>(() => LevelPlayBook.Parse(3, text, "Level_3.play"));
        Assert.True(e.Message.StartsWith("Level_3.play", StringComparison.Ordinal) && e.Message.Contains(message, StringComparison.Ordinal),
            $"{why}: {e.Message}");
    }

    /// <summary>
    /// xUnit fails a theory that has no data, so an empty folder yields the single marker NoLevels,
    /// which the test handles apart.
    /// </summary>
    public static TheoryData<int> Files()
    {
        var data = new TheoryData<int>();
        foreach (int n in PlayFileLevels()) data.Add(n);
        if (data.Count == 0) data.Add(LevelCases.NoLevels);
        return data;
    }

    /// <summary>The level numbers of every Level_N.play under assets/Levels, scene or not.</summary>
    static IEnumerable<int> PlayFileLevels()
    {
        // Cuts the prefix off the name, so Level_12.play gives "12" and then 12. A name without a
        // number gives -1 instead of being skipped, so that the test's check for n > 0 reports it.
        var folder = GameLevels.Folder(LevelCases.AssetsRoot);
        if (!Directory.Exists(folder)) return Array.Empty<int>();
        return Directory.EnumerateFiles(folder, "Level_*.play")
            .Select(f => Path.GetFileNameWithoutExtension(f)["Level_".Length..])
            .Select(s => int.TryParse(s, out int n) ? n : -1)
            .Order();
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void The_games_play_file_reads_and_every_step_parses(int n)
    {
        if (n == LevelCases.NoLevels)
        {
            Assert.Empty(PlayFileLevels());
            return;
        }
        Assert.True(n > 0, "a .play file is named Level_N.play with N a level number");
        Assert.True(File.Exists(GameLevels.SceneFor(LevelCases.AssetsRoot, n)), $"Level_{n}.play has no scene Level_{n}.json");
        foreach (var path in LevelPlayBook.Load(LevelCases.AssetsRoot, n))
        {
            var e = Record.Exception(() => ScriptParser.Parse(new string('\n', path.Line) + path.Script));
            Assert.True(e is null, e is ScriptSyntaxException s ? $"Level_{n}.play line {s.Line}: {s.LineText}: {s.Message}" : e?.Message);
        }
    }
}
