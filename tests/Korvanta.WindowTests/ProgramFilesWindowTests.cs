/*
 * Runs korvanta.dll as a process of its own, driven by a script that wins level 1 and shares the
 * picture, then inspects what it printed and which files it left. The home and data folders are
 * separate, so a file in the wrong place shows up.
 */
using System.Diagnostics;

namespace Korvanta.WindowTests;

/// <summary>
/// The program as a player starts it, with --data-dir: it says only its own lines on stderr (no
/// sound library noise on a machine without a sound card), and every file it writes, the shared
/// picture's copy too, stays under that folder; the home folder is left alone.
/// </summary>
[Collection("Window")]
public sealed class ProgramFilesWindowTests
{
    readonly WindowFixture fixture;

    public ProgramFilesWindowTests(WindowFixture fixture) => this.fixture = fixture;

    static IEnumerable<string> FilesUnder(string dir) =>
        Directory.Exists(dir) ? Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories) : [];

    [WindowFact]
    public void A_run_with_a_data_folder_writes_only_there_and_says_only_its_own_lines()
    {
        var dir = Path.Combine(fixture.Dir, "files-" + Guid.NewGuid().ToString("N"));
        var home = Path.Combine(dir, "home");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(home);
        var script = Path.Combine(dir, "share.txt");
        File.WriteAllText(script, "wait 1\ntap @imageObjWin\nwait 4.5\nexpect screen winpopup\ntap @shareButton\nwait 0.5\n");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "korvanta.dll"));
        foreach (var a in new[] { "--size", "360x640", "--data-dir", data, "--level", "1", "--ads", "off", "--script", script })
            start.ArgumentList.Add(a);
        // Without the XDG variables, folders that follow that standard fall back to places under
        // HOME, which is the empty folder checked below.
        start.Environment["HOME"] = home;
        foreach (var xdg in new[] { "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_STATE_HOME", "XDG_CONFIG_HOME" }) start.Environment.Remove(xdg);
        using var process = Process.Start(start)!;
        // Both pipes are drained at once: if stderr were read only after stdout ended, a full
        // stderr pipe could block the program and hang the test.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        // Comes before the exit code is checked, so a failed run gives the focus back too.
        fixture.TakeFocus();
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{stdout}\n{stderr.Result}");

        var said = stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(said, line => Assert.StartsWith("korvanta: ", line));
        Assert.True(said.Length <= 1, "more than the one line about the sound card:\n" + stderr.Result);

        // The folder itself was made above; only files in it count as a failure.
        Assert.Empty(FilesUnder(home));
        var copies = Directory.GetFiles(Path.Combine(data, "pictures"), "Korvanta level 1 *.png");
        Assert.Single(copies);
        Assert.True(File.Exists(Path.Combine(data, "cache", "shared img.png")));
    }
}
