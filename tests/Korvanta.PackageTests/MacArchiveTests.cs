/*
 * Checks the two macOS archives by reading them, without starting the game, so the tests do not
 * need a Mac. PlayerArchives.ReadZip gives each archive's files by name with their bytes and mode,
 * and each test runs once for every row of Macs. The plist is the starting point: it names the
 * program and icon to look up and the oldest system the native files must accept. ReadPlist and
 * IcnsSizes parse the two bundle formats strictly and fail on the first thing out of place.
 */
using System.Buffers.Binary;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Korvanta.Testing;

namespace Korvanta.PackageTests;

/// <summary>The two macOS archives: a Korvanta.app bundle each, for Apple silicon and for Intel.</summary>
[Collection("archives")]
public sealed class MacArchiveTests
{
    const string Contents = "Korvanta.app/Contents/";
    readonly PlayerArchives archives;

    public MacArchiveTests(PlayerArchives archives) => this.archives = archives;

    /// <summary>
    /// The name serves both to find the archive and as the target expected of the precompiled
    /// assemblies; the number is the processor expected in the Mach-O headers.
    /// </summary>
    public static TheoryData<string, uint> Macs => new()
    {
        { "osx-arm64", Executables.CpuArm64 },
        { "osx-x64", Executables.CpuX64 },
    };

    [Theory]
    [MemberData(nameof(Macs))]
    public void The_bundle_has_a_valid_plist_naming_its_program_icon_and_version(string system, uint cpu)
    {
        var files = PlayerArchives.ReadZip(archives.PathOf(system));
        Assert.All(files.Keys, name => Assert.StartsWith("Korvanta.app/", name));
        var plist = ReadPlist(files[Contents + "Info.plist"].Bytes);

        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("6.0", plist["CFBundleInfoDictionaryVersion"]);
        Assert.Equal("com.zelvory.korvanta", plist["CFBundleIdentifier"]);
        Assert.Equal("Korvanta", plist["CFBundleName"]);
        Assert.Equal(Repository.Version, plist["CFBundleShortVersionString"]);
        Assert.Equal(Repository.Version, plist["CFBundleVersion"]);

        // The program is looked up under the name the plist gives, so a plist naming a missing
        // file fails here with a key that is not found.
        var (program, mode) = files[Contents + "MacOS/" + plist["CFBundleExecutable"]];
        // The mask is octal 111, the execute bits of owner, group and others; one of them is
        // enough. Mode 755 leaves 111, mode 644 leaves 0.
        Assert.True((mode & 0b001_001_001) != 0, $"the program's mode is {Convert.ToString(mode, 8)}: not executable once unzipped");
        // ReadMachO returns null for anything but a thin 64-bit file, and null does not equal the
        // expected processor.
        Assert.Equal(cpu, Executables.ReadMachO(program)?.Cpu);

        var icns = files[Contents + "Resources/" + plist["CFBundleIconFile"]].Bytes;
        var sizes = IcnsSizes(icns);
        Assert.Contains(512, sizes);
        Assert.Contains(16, sizes);
    }

    [Theory]
    [MemberData(nameof(Macs))]
    public void Every_native_file_is_for_that_mac_signed_where_it_must_be_and_no_newer_than_the_plist_allows(string system, uint cpu)
    {
        var files = PlayerArchives.ReadZip(archives.PathOf(system));
        // Version.Parse needs at least two numbers, such as 11.0; a plist that gave just 11 would
        // throw.
        var minimum = Version.Parse(ReadPlist(files[Contents + "Info.plist"].Bytes)["LSMinimumSystemVersion"]);
        // The header decides what is native, not the file name: managed assemblies give null from
        // ReadMachO and drop out.
        var natives = files.Where(f => f.Key.StartsWith(Contents + "MacOS/", StringComparison.Ordinal))
            .Select(f => (f.Key, MachO: Executables.ReadMachO(f.Value.Bytes)))
            .Where(f => f.MachO is not null).ToList();
        // These two must be in the list, so the loop below cannot pass by having nothing to check.
        Assert.Contains(natives, f => f.Key.EndsWith("/libraylib.dylib", StringComparison.Ordinal));
        Assert.Contains(natives, f => f.Key.EndsWith("/libcoreclr.dylib", StringComparison.Ordinal));
        foreach (var (name, macho) in natives)
        {
            Assert.True(macho!.Cpu == cpu, $"{name} is for processor 0x{macho.Cpu:X}");
            // Apple silicon runs no program or library without a signature, even an ad-hoc one.
            if (cpu == Executables.CpuArm64) Assert.True(macho.Signed, $"{name} is not signed");
            // A file that states no minimum system passes, since there is nothing to compare.
            Assert.True(macho.MinimumMacOS is null || macho.MinimumMacOS <= minimum,
                $"{name} needs macOS {macho.MinimumMacOS}, but the plist lets it start on {minimum}");
        }
        Assert.DoesNotContain(files.Keys, n => n.EndsWith(".so", StringComparison.Ordinal) || n.EndsWith("raylib.dll", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Macs))]
    public void The_game_is_compiled_ahead_for_that_mac_and_its_assets_are_in_Resources(string system, uint cpu)
    {
        // Each row of Macs carries two values, so the parameter has to be accepted although this
        // test has no use for it.
        _ = cpu;
        var files = PlayerArchives.ReadZip(archives.PathOf(system));
        // For osx-arm64 the machine field must read 0xAA64 ^ 0x4644 = 0xEC20; an assembly built
        // for another system or left uncompiled gives a different answer.
        foreach (var assembly in new[] { "korvanta.dll", "Korvanta.Game.dll", "System.Private.CoreLib.dll" })
            Assert.Equal(system, Executables.ReadyToRunTarget(files[Contents + "MacOS/" + assembly].Bytes));
        Assert.Contains(Contents + "Resources/assets/Scenes/Game.json", files.Keys);
        Assert.Contains(Contents + "Resources/assets/Levels/Level_1.json", files.Keys);
        Assert.DoesNotContain(files.Keys, n => n.StartsWith(Contents + "MacOS/assets/", StringComparison.Ordinal));
    }

    /// <summary>
    /// An Info.plist as macOS reads it: the plist document type, one dictionary of keys, each key
    /// followed by exactly one value. The texts by key (true and false as "true" and "false").
    /// </summary>
    static Dictionary<string, string> ReadPlist(byte[] bytes)
    {
        // The document type is read (it must be there) but never fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Parse, XmlResolver = null };
        using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
        var doc = XDocument.Load(reader);
        Assert.Equal("plist", doc.DocumentType?.Name);
        Assert.Equal("plist", doc.Root!.Name.LocalName);
        Assert.Equal("1.0", doc.Root.Attribute("version")?.Value);
        var dict = Assert.Single(doc.Root.Elements());
        Assert.Equal("dict", dict.Name.LocalName);
        // Keys and values are siblings and alternate, so keys have even indexes and each value
        // follows its key; an odd count means a pair is broken.
        var items = dict.Elements().ToList();
        Assert.True(items.Count % 2 == 0, "a key without a value");
        var result = new Dictionary<string, string>();
        string[] values = { "string", "true", "false", "integer", "real", "date", "data", "array", "dict" };
        for (int i = 0; i < items.Count; i += 2)
        {
            Assert.Equal("key", items[i].Name.LocalName);
            Assert.Contains(items[i + 1].Name.LocalName, values);
            // The elements true and false are empty, so their name is stored in place of their
            // text. TryAdd refuses a second use of a key.
            Assert.True(result.TryAdd(items[i].Value, items[i + 1].Name.LocalName is "true" or "false" ? items[i + 1].Name.LocalName : items[i + 1].Value),
                $"{items[i].Value} is given twice");
        }
        return result;
    }

    /// <summary>The pixel sizes an .icns file holds, each entry checked: a PNG of the size its type stands for.</summary>
    static List<int> IcnsSizes(byte[] icns)
    {
        // Several types share a size, for example icp5 and ic11 at 32, so the returned list can
        // hold a size more than once.
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512,
            ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512, ["ic10"] = 1024,
        };
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, including these first eight bytes, so a
        // cut-off or padded file fails.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sizes = new List<int>();
        for (int at = 8; at < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // Checked before the entry is sliced. The length includes the entry's own eight-byte
            // header, so anything above 8 means there is a picture, and the loop is sure to move
            // forward.
            Assert.True(length > 8 && at + length <= icns.Length, $"entry {type} runs past the file");
            Assert.True(expected.TryGetValue(type, out int size), $"unexpected icns entry {type}");
            // The picture starts after the entry's type and length, at + 8, and ends where the
            // next entry begins.
            Assert.Equal((size, size), PngFile.Size(icns[(at + 8)..(at + length)]));
            sizes.Add(size);
            at += length;
        }
        return sizes;
    }
}
