using System.Diagnostics;
using System.IO.Compression;
using Korvanta.Testing;

namespace Korvanta.PackageTests;

/// <summary>
/// The four player archives, built once for every test here by tools/package.sh into a folder of
/// their own (the build is most of a minute; the tests then only unpack, run and read).
/// </summary>
public sealed class PlayerArchives : IDisposable
{
    public static readonly string[] Systems = { "linux-x64", "win-x64", "osx-arm64", "osx-x64" };

    readonly string dir = Directory.CreateTempSubdirectory("korvanta-archives-").FullName;
    readonly Lazy<string> build;

    public PlayerArchives() => build = new Lazy<string>(Build);

    /// <summary>What package.sh printed: each step's time and the archives' sizes.</summary>
    public string Report => build.Value;

    /// <summary>The archive for one system, built on first use.</summary>
    public string PathOf(string system)
    {
        _ = build.Value;
        var path = Path.Combine(dir, $"korvanta-{Repository.Version}-{system}.{(system.StartsWith("linux", StringComparison.Ordinal) ? "tar.gz" : "zip")}");
        Assert.True(File.Exists(path), $"package.sh made no {Path.GetFileName(path)}:\n{build.Value}");
        return path;
    }

    /// <summary>The entries of a zip archive by name, with their contents.</summary>
    public static Dictionary<string, (byte[] Bytes, int UnixMode)> ReadZip(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return zip.Entries.ToDictionary(
            e => e.FullName,
            e =>
            {
                using var stream = e.Open();
                var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                return (bytes.ToArray(), (e.ExternalAttributes >> 16) & 0xFFFF);
            });
    }

    string Build()
    {
        var output = Path.Combine(dir, "package.txt");
        // Into a file, not a pipe: a build server that outlives the script keeps no pipe of ours open.
        var start = new ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", "exec \"$0\" --out \"$1\" >\"$2\" 2>&1", Path.Combine(Repository.Root, "tools", "package.sh"), dir, output },
            WorkingDirectory = Repository.Root,
        };
        using var process = Process.Start(start)!;
        bool ended = process.WaitForExit(TimeSpan.FromMinutes(15));
        var said = File.Exists(output) ? File.ReadAllText(output) : "";
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("package.sh took over 15 minutes:\n" + said);
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"package.sh exited with {process.ExitCode}:\n{said}");
        return said;
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}

[CollectionDefinition("archives")]
public sealed class ArchivesCollection : ICollectionFixture<PlayerArchives> { }
