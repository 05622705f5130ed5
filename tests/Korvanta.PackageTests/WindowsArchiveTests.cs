/*
 * Checks the win-x64 archive by reading its bytes, without starting the program. The collection's
 * PlayerArchives builds the archives once, while xUnit makes a new instance of this class for each
 * test, so the zip is read into memory again each time. The tests look files up through File,
 * which fails the test when an entry is missing, and hand programs and libraries to Executables to
 * have their headers read.
 */
using System.Text.Json;
using Korvanta.Testing;

namespace Korvanta.PackageTests;

/// <summary>The Windows archive: a Korvanta folder with korvanta.exe, its runtime and raylib, all for 64-bit Windows.</summary>
[Collection("archives")]
public sealed class WindowsArchiveTests
{
    readonly Dictionary<string, (byte[] Bytes, int UnixMode)> files;

    public WindowsArchiveTests(PlayerArchives archives) => files = PlayerArchives.ReadZip(archives.PathOf("win-x64"));

    /// <summary>
    /// Assert.Contains returns the value found under the key, so one call both checks and fetches;
    /// the cast settles which dictionary overload is meant.
    /// </summary>
    byte[] File(string name) => Assert.Contains("Korvanta/" + name, (IDictionary<string, (byte[] Bytes, int UnixMode)>)files).Bytes;

    [Fact]
    public void Everything_is_in_one_Korvanta_folder()
    {
        Assert.All(files.Keys, name => Assert.StartsWith("Korvanta/", name));
        // The bytes are not needed: the lookup itself is the check.
        File("assets/Scenes/Game.json");
        File("assets/Levels/Level_1.json");
    }

    [Fact]
    public void Korvanta_exe_is_a_64_bit_windowed_program_with_the_icon_and_the_version()
    {
        var exe = Executables.ReadWindows(File("korvanta.exe"));
        Assert.NotNull(exe);
        Assert.True(exe.X64);
        Assert.False(exe.IsDll);
        Assert.True(exe.Graphical, "korvanta.exe would open a console window beside the game");
        Assert.Contains(Executables.ResourceIconGroup, exe.ResourceTypes);
        Assert.Contains(Executables.ResourceVersion, exe.ResourceTypes);
        Assert.Contains(Repository.Version, exe.ResourceText);
    }

    [Fact]
    public void It_carries_raylib_and_the_runtime_for_windows_and_code_compiled_ahead_for_it()
    {
        var raylib = Executables.ReadWindows(File("raylib.dll"));
        Assert.NotNull(raylib);
        Assert.True(raylib.X64 && raylib.IsDll);
        File("coreclr.dll");
        // Native libraries of Linux and macOS have no place in this archive.
        Assert.DoesNotContain(files.Keys, n => n.EndsWith(".so", StringComparison.Ordinal) || n.EndsWith(".dylib", StringComparison.Ordinal));
        var config = JsonDocument.Parse(File("korvanta.runtimeconfig.json")).RootElement.GetProperty("runtimeOptions");
        // A runtimeconfig lists includedFrameworks when the program brings its own runtime, so the
        // player needs no .NET installed.
        Assert.True(config.TryGetProperty("includedFrameworks", out _), config.ToString());
        // Covers the game's own assemblies and the core library, since each is compiled ahead
        // separately.
        foreach (var assembly in new[] { "korvanta.dll", "Korvanta.Game.dll", "System.Private.CoreLib.dll" })
            Assert.Equal("windows-x64", Executables.ReadyToRunTarget(File(assembly)));
    }
}
