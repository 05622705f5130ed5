namespace Korvanta.Tests;

/// <summary>Bodies for preview downloads: random bytes behind an MP4 file's first box, so they pass as videos without being played.</summary>
static class PreviewBytes
{
    public static byte[] Mp4(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        "\0\0\0\u0018ftypisom"u8.CopyTo(bytes);
        return bytes;
    }
}
