using System.Diagnostics;

namespace Korvanta.PackageTests;

/// <summary>
/// The Linux archive unpacked into an empty folder as a player would, and its korvanta run with an
/// environment of nothing but a home, a display and a PATH holding no .NET.
/// </summary>
sealed class Unpacked : IDisposable
{
    readonly string scratch;

    /// <summary>The game's folder: the archive's one top folder.</summary>
    public string Game { get; }
    public string Home { get; }

    public Unpacked(string archive, string folderName = "unpacked")
    {
        scratch = Directory.CreateTempSubdirectory("korvanta-player-").FullName;
        var into = Directory.CreateDirectory(Path.Combine(scratch, folderName)).FullName;
        var tar = Run("tar", new[] { "-xzf", archive, "-C", into }, Environment.CurrentDirectory, null, TimeSpan.FromMinutes(2));
        Assert.True(tar.Code == 0, "tar: " + tar.Stderr);
        Game = Assert.Single(Directory.GetDirectories(into));
        Assert.Empty(Directory.GetFiles(into));
        Home = Directory.CreateDirectory(Path.Combine(scratch, "home")).FullName;
    }

    public string Scratch(string name) => Path.Combine(scratch, name);

    /// <summary>The player's environment: nothing of this machine's .NET, nor of the test run.</summary>
    public Dictionary<string, string> PlayerEnvironment(string? display = null)
    {
        var env = new Dictionary<string, string>
        {
            ["HOME"] = Home,
            ["PATH"] = Directory.CreateDirectory(Path.Combine(scratch, "empty-bin")).FullName,
        };
        if (display is not null) env["DISPLAY"] = display;
        else
            foreach (var name in new[] { "DISPLAY", "XAUTHORITY" })
                if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value) env[name] = value;
        return env;
    }

    public (int Code, string Stdout, string Stderr) Korvanta(params string[] args) =>
        Run(Path.Combine(Game, "korvanta"), args, scratch, PlayerEnvironment(), TimeSpan.FromMinutes(2));

    /// <summary>The game in a window on a display of the test's own (see <see cref="OwnDisplay"/>).</summary>
    public (int Code, string Stdout, string Stderr) KorvantaWindowed(params string[] args)
    {
        using var display = new OwnDisplay();
        return Run(Path.Combine(Game, "korvanta"), args, scratch, PlayerEnvironment(display.Name), TimeSpan.FromMinutes(2));
    }

    public static (int Code, string Stdout, string Stderr) Run(string file, IEnumerable<string> args, string workingDirectory,
        IReadOnlyDictionary<string, string>? environment, TimeSpan limit)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
        {
            start.Environment.Clear();
            foreach (var (k, v) in environment) start.Environment[k] = v;
        }
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not end in {limit}");
        }
        // The virtual display has no sound card; the sound library's complaints are not the game's.
        var said = string.Join('\n', stderr.Result.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return (process.ExitCode, stdout.Result, said);
    }

    public void Dispose()
    {
        try { Directory.Delete(scratch, true); } catch (IOException) { }
    }
}
