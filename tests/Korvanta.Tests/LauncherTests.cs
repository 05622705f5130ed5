/*
 * Runs the launcher inside the test process with a headless script and checks its exit status and
 * what it writes to the two output streams. Each test works in its own temporary folder, which
 * holds the script, the data folder and the logs, and is deleted afterwards. Most tests go through
 * the Run helper; those about the data folder also take its lock themselves to play the part of
 * another running copy.
 */
using Korvanta.Desktop;

namespace Korvanta.Tests;

/// <summary>The executable's own start and end, run in this process: its data folder, its log and its exit statuses.</summary>
[Collection("game")]
public sealed class LauncherTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("korvanta-launch-").FullName;

    public void Dispose()
    {
        // The launcher runs in this process, so static state it leaves behind would reach later
        // tests.
        GameTestWorld.ResetStatics();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string Home => Path.Combine(dir, "home");

    (int Code, string Out, string Err) Run(string script, params string[] more)
    {
        var file = Path.Combine(dir, "play.txt");
        File.WriteAllText(file, script);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The extra arguments come last, and callers use them to pass the data folder, so a run
        // stays inside the temporary directory.
        int code = Launcher.Run(CommandLine.Parse(["--headless", "--script", file, .. more]), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_costs_one_line_on_stderr_and_the_run_goes_on()
    {
        Directory.CreateDirectory(Path.Combine(Home, "logs"));
        // Every write to /dev/full fails with "no space left on device".
        File.CreateSymbolicLink(Path.Combine(Home, "logs", "korvanta.log"), "/dev/full");

        var (code, output, errors) = Run("wait 1\nexpect screen hud\n", "--data-dir", Home, "--level", "3");

        Assert.True(code == 0, output + errors);
        // Exactly one line may match, however many log writes fail during the run.
        Assert.Single(errors.Split('\n'), l => l.Contains("the log file") && l.Contains("cannot be written"));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_the_game_is_running_exits_2_and_touches_nothing()
    {
        var data = Path.Combine(Home, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), """{ "ints": { "BiggestPlayLevelKey": 9 } }""");
        var before = File.GetLastWriteTimeUtc(Path.Combine(data, "store.json"));

        // The lock is taken on the data subfolder, while --data-dir names its parent. Leaving the
        // block releases it, which lets the last run below exit with 0.
        using (var first = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(first);
            var (code, _, errors) = Run("wait 1\n", "--data-dir", Home);
            Assert.Equal(2, code);
            Assert.Equal($"korvanta: the game is already running on the data folder {data}", errors.TrimEnd());
            Assert.Equal(before, File.GetLastWriteTimeUtc(Path.Combine(data, "store.json")));
            Assert.False(File.Exists(Path.Combine(Home, "logs", "korvanta.log")), "the second copy wrote to the log");
        }

        var (again, output, more) = Run("wait 1\n", "--data-dir", Home);
        Assert.True(again == 0, output + more);
    }

    [Fact]
    public void Copies_on_different_data_folders_run_side_by_side()
    {
        var other = Path.Combine(dir, "other", "data");
        Directory.CreateDirectory(other);
        // Held until the test ends, so the run below overlaps with it.
        using var first = DataFolderLock.TryTake(other);
        Assert.NotNull(first);

        var (code, output, errors) = Run("wait 1\n", "--data-dir", Home);
        Assert.True(code == 0, output + errors);
    }

    [Fact]
    public void A_script_file_that_never_ends_is_refused_with_exit_2()
    {
        var stderr = new StringWriter();
        int code = Launcher.Run(CommandLine.Parse(["--headless", "--script", "/dev/zero", "--data-dir", Home]), new StringWriter(), stderr);

        Assert.Equal(2, code);
        Assert.StartsWith("zero line 1: ", stderr.ToString());
        Assert.Contains("goes on past 4096 characters", stderr.ToString());
    }
}
