using Korvanta.Engine;

namespace Korvanta.Tests;

/// <summary>
/// A decoder whose frames are made on the spot: frame n of a file is filled with the value n (red
/// channel), the file has <see cref="FrameCount"/> of them, and only <see cref="Decoded"/> are
/// ready to be taken, so a test decides when the decoder falls behind.
/// </summary>
sealed class FakeVideoDecoder : IVideoDecoder
{
    public int FrameCount { get; init; } = 6;
    public double FrameRate { get; init; } = 15;
    public int Decoded { get; set; } = int.MaxValue;
    public List<Stream> Opened { get; } = new();

    public IVideoStream Open(string path, bool loop)
    {
        var stream = new Stream(this, path, loop);
        Opened.Add(stream);
        return stream;
    }

    public sealed class Stream(FakeVideoDecoder decoder, string path, bool loop) : IVideoStream
    {
        public string Path { get; } = path;
        public bool Loop { get; } = loop;
        public int Taken { get; private set; }
        public bool Disposed { get; private set; }

        public int Width => 16;
        public int Height => 9;
        public double FrameRate => decoder.FrameRate;
        public bool Ended => !Loop && Taken >= decoder.FrameCount;
        public string? Failure => null;

        public bool TryReadFrame(PixelBuffer into)
        {
            if (Disposed || Ended || Taken >= decoder.Decoded) return false;
            var pixels = new byte[into.ByteCount];
            for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = (byte)(Taken % decoder.FrameCount); pixels[i + 3] = 255; }
            into.CopyFrom(pixels);
            Taken++;
            return true;
        }

        public void Dispose() => Disposed = true;
    }
}
