using Korvanta.Desktop;
using Korvanta.Testing;

namespace Korvanta.Tests;

/// <summary>The version is written once, in the build, and the program and its log say the same.</summary>
[Collection("game")]     // a start of the program sets the game's singletons
public sealed class VersionTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("korvanta-version-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_program_reports_the_version_the_build_props_set()
    {
        var version = Repository.Version;
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        Assert.Equal(version, BuildVersion.Text);
        Assert.Equal("korvanta " + version, BuildVersion.Line);
    }

    [Fact]
    public void Each_start_writes_the_version_on_its_first_log_line()
    {
        var script = Path.Combine(dir, "play.txt");
        File.WriteAllText(script, "wait 0.1\n");
        var log = Path.Combine(dir, "home", "logs", "korvanta.log");
        for (int run = 0; run < 2; run++)
        {
            var options = CommandLine.Parse(new[] { "--headless", "--script", script, "--data-dir", Path.Combine(dir, "home") });
            Assert.Equal(0, Launcher.Run(options, new StringWriter(), new StringWriter()));
        }
        // The file keeps both runs: each begins with the version, and nothing comes before the first.
        var lines = File.ReadAllLines(log);
        var starts = lines.Select((line, i) => (line, i)).Where(x => x.line.Contains(" starting with ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, starts.Count);
        Assert.Equal(0, starts[0].i);
        Assert.All(starts, s => Assert.Contains($"INFO  korvanta {Repository.Version} starting with --data-dir", s.line));
        Assert.Contains("stopped with exit code 0", lines[starts[1].i - 1]);
    }
}
