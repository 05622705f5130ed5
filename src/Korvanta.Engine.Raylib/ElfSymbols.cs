using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Finds functions of a loaded Linux shared library that it does not export, by their entries in the
/// file's full symbol table (<c>.symtab</c>). The library's load bias comes from an exported function
/// found both ways, so the addresses are where the functions are in this process.
/// </summary>
static class ElfSymbols
{
    const int SymbolTable = 2;      // SHT_SYMTAB
    const int FunctionType = 2;     // STT_FUNC

    /// <summary>
    /// The addresses of the named functions in the library that exports <paramref name="anchor"/>,
    /// or null when the library, its file or its symbol table cannot be read, or a name is missing.
    /// </summary>
    public static Dictionary<string, IntPtr>? Find(IntPtr library, string anchor, IReadOnlyCollection<string> names)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, anchor, out var anchorAddress)) return null;
        var path = MappedFile(anchorAddress);
        if (path is null) return null;
        try
        {
            var values = Read(File.ReadAllBytes(path), names.Append(anchor).ToHashSet());
            if (values is null || !values.TryGetValue(anchor, out var anchorValue) || values.Count != names.Count + 1) return null;
            long bias = anchorAddress - (long)anchorValue;
            return names.ToDictionary(n => n, n => (IntPtr)(bias + (long)values[n]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2) continue;
            ulong start = Convert.ToUInt64(range[0], 16), end = Convert.ToUInt64(range[1], 16);
            if (at >= start && at < end) return fields[5].Trim() is { Length: > 0 } p && p[0] == '/' ? p : null;
        }
        return null;
    }

    /// <summary>The values of the named function symbols of a 64-bit little-endian ELF file.</summary>
    static Dictionary<string, ulong>? Read(byte[] elf, HashSet<string> names)
    {
        var file = elf.AsSpan();
        if (file.Length < 64 || file[0] != 0x7F || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        var found = new Dictionary<string, ulong>();
        for (int s = 0; s < sectionCount; s++)
        {
            var section = file.Slice((int)(sectionsAt + (long)s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            long symbolsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            long symbolsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            long entrySize = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            var strings = file.Slice((int)(sectionsAt + (long)link * sectionSize), sectionSize);
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            if (entrySize < 24) return null;
            for (long at = symbolsAt; at + entrySize <= symbolsAt + symbolsSize; at += entrySize)
            {
                var symbol = file.Slice((int)at, 24);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                var name = NameAt(file, stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    static string NameAt(ReadOnlySpan<byte> file, long at)
    {
        var rest = file[(int)at..];
        int end = rest.IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
