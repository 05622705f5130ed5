using System.Buffers.Binary;
using System.Text;

namespace Korvanta.IconMaker;

/// <summary>The two icon containers that hold PNG pictures as they are: Windows' .ico and macOS's .icns.</summary>
static class IconFiles
{
    /// <summary>An .ico of PNG pictures (read since Windows Vista), each at most 256 pixels.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);             // reserved
        w.Write((ushort)1);             // an icon, not a cursor
        w.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            if (size > 256) throw new ArgumentException($"an .ico picture is at most 256 pixels, not {size}");
            w.Write((byte)(size == 256 ? 0 : size));    // 0 stands for 256
            w.Write((byte)(size == 256 ? 0 : size));
            w.Write((byte)0);           // no palette
            w.Write((byte)0);
            w.Write((ushort)1);         // planes
            w.Write((ushort)32);        // bits a pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) w.Write(png);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>The .icns kinds that hold a PNG, by the pixel size they hold, plain and for double-density screens.</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> IcnsTypes = new[]
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    };

    /// <summary>An .icns of PNG pictures: its header, then one typed, length-prefixed entry each (big-endian).</summary>
    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        using var file = new MemoryStream();
        void Entry(string type, ReadOnlySpan<byte> data)
        {
            Span<byte> length = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(length, 8 + data.Length);
            file.Write(Encoding.ASCII.GetBytes(type));
            file.Write(length);
            file.Write(data);
        }
        Entry("icns", ReadOnlySpan<byte>.Empty);    // the length is filled in below
        foreach (var (type, size) in IcnsTypes) Entry(type, pngBySize[size]);
        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }
}
