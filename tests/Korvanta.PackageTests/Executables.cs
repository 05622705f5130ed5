using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Korvanta.PackageTests;

/// <summary>What a program or library file is built for, read from its headers: Windows PE, Linux ELF, macOS Mach-O.</summary>
static class Executables
{
    // ---- Linux ----

    /// <summary>Whether the bytes are a 64-bit x86 ELF file (program or shared library).</summary>
    public static bool IsElfX64(byte[] file) =>
        file.Length > 20 && file[0] == 0x7F && file[1] == 'E' && file[2] == 'L' && file[3] == 'F'
        && file[4] == 2 && BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(18)) == 62;

    // ---- macOS ----

    public const uint CpuArm64 = 0x0100000C, CpuX64 = 0x01000007;

    /// <summary>A thin 64-bit Mach-O file: its processor, whether it carries a code signature, and the lowest macOS it runs on.</summary>
    public sealed record MachO(uint Cpu, bool Signed, Version? MinimumMacOS);

    public static MachO? ReadMachO(byte[] file)
    {
        if (file.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(file) != 0xFEEDFACF) return null;
        uint cpu = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4));
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        bool signed = false;
        Version? minimum = null;
        int at = 32;
        for (int i = 0; i < commands; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            if (command == 0x1D) signed = true;                             // LC_CODE_SIGNATURE
            if (command == 0x32 || command == 0x24)                         // LC_BUILD_VERSION, LC_VERSION_MIN_MACOSX
            {
                uint packed = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + (command == 0x32 ? 12 : 8)));
                minimum = new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
            }
            at += size;
        }
        return new MachO(cpu, signed, minimum);
    }

    // ---- Windows, and .NET assemblies everywhere ----

    /// <summary>
    /// The system a .NET assembly's ahead-of-time code was compiled for, or null when it holds none.
    /// Such an image marks its system by mixing it into the machine field of its header.
    /// </summary>
    public static string? ReadyToRunTarget(byte[] file)
    {
        using var pe = new PEReader(new MemoryStream(file));
        var cor = pe.PEHeaders.CorHeader;
        if (cor is null || cor.ManagedNativeHeaderDirectory.Size == 0) return null;
        var machine = (ushort)pe.PEHeaders.CoffHeader.Machine;
        foreach (var (os, mark) in new[] { ("windows", 0), ("linux", 0x7B79), ("osx", 0x4644) })
            foreach (var (arch, code) in new[] { ("x64", 0x8664), ("arm64", 0xAA64) })
                if ((code ^ mark) == machine) return $"{os}-{arch}";
        return $"unknown machine 0x{machine:X4}";
    }

    /// <summary>A Windows x64 program or library: whether it shows a window rather than a console, and its resource types.</summary>
    public sealed record WindowsImage(bool X64, bool IsDll, bool Graphical, IReadOnlySet<int> ResourceTypes, string ResourceText);

    public static WindowsImage? ReadWindows(byte[] file)
    {
        if (file.Length < 64 || file[0] != 'M' || file[1] != 'Z') return null;
        using var pe = new PEReader(new MemoryStream(file));
        var headers = pe.PEHeaders;
        var types = new HashSet<int>();
        var text = "";
        var table = headers.PEHeader!.ResourceTableDirectory;
        if (table.Size > 0)
        {
            var data = pe.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size).ToArray();
            // The top level of the resource tree: one entry for each type of resource.
            int named = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(12));
            int numbered = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(14));
            for (int i = named; i < named + numbered; i++)
                types.Add((int)BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(16 + i * 8)));
            text = Encoding.Unicode.GetString(data);
        }
        return new WindowsImage(
            headers.CoffHeader.Machine == Machine.Amd64,
            headers.IsDll,
            headers.PEHeader.Subsystem == Subsystem.WindowsGui,
            types,
            text);
    }

    public const int ResourceIconGroup = 14, ResourceVersion = 16;
}
