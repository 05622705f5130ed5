namespace Korvanta.Engine;

/// <summary>Turns video files into frames for a <see cref="VideoPlayer"/>. The platform or the game puts one into the world's services.</summary>
public interface IVideoDecoder
{
    /// <summary>Starts decoding a file from its beginning, over and over when it loops.</summary>
    IVideoStream Open(string path, bool loop);
}

/// <summary>
/// The frames of one file as they are decoded, in order. Decoding runs ahead on its own (a few
/// frames at most); the player takes them one by one at the stream's frame rate.
/// </summary>
public interface IVideoStream : IDisposable
{
    int Width { get; }
    int Height { get; }
    double FrameRate { get; }

    /// <summary>Copies the next frame into the buffer; false when it is not decoded yet (or none will come).</summary>
    bool TryReadFrame(PixelBuffer into);

    /// <summary>Whether no more frames will come: the end of a file that does not loop, or a failure.</summary>
    bool Ended { get; }

    /// <summary>Why decoding stopped before the end (the file cannot be read), or null.</summary>
    string? Failure { get; }
}
