using System.Text;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Turns strings into the zero-terminated UTF-8 that raylib reads, in one reused buffer, so drawing
/// and measuring text every frame allocates nothing.
/// </summary>
sealed class NativeText
{
    byte[] buffer = new byte[256];

    /// <summary>The text as UTF-8 with a terminating zero; valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer;
    }
}
