using System.Collections.Concurrent;

namespace Korvanta.Engine;

/// <summary>
/// Decoded frames on their way from a decoding thread to the main thread. At most a few wait, so a
/// decoder that is ahead sleeps until the player catches up; the frames' arrays are used again.
/// </summary>
sealed class FrameQueue
{
    readonly BlockingCollection<byte[]> ready;
    readonly ConcurrentBag<byte[]> spare = new();
    readonly int frameBytes;

    public FrameQueue(int frameBytes, int capacity = 3)
    {
        this.frameBytes = frameBytes;
        ready = new BlockingCollection<byte[]>(capacity);
    }

    public bool IsEmpty => ready.Count == 0;

    /// <summary>An array for the next frame (decoding thread).</summary>
    public byte[] Rent() => spare.TryTake(out var frame) ? frame : new byte[frameBytes];

    /// <summary>Hands a frame over, waiting while the queue is full; false once stopped.</summary>
    public bool Add(byte[] frame, CancellationToken stop)
    {
        try
        {
            ready.Add(frame, stop);
            return true;
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Copies the oldest frame into the buffer (main thread); false when none is waiting.</summary>
    public bool TryTake(PixelBuffer into)
    {
        if (!ready.TryTake(out var frame)) return false;
        into.CopyFrom(frame);
        spare.Add(frame);
        return true;
    }
}
