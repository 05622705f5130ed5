using System.Collections.Concurrent;
using System.Diagnostics;

namespace Korvanta.Engine;

/// <summary>
/// The world's one queue of work for the main thread: any thread may add to it, and the frame runs
/// it once, at a fixed point (after pointer events, before the updates). A pass runs only what was
/// queued before it began, oldest first; what is queued while it runs waits for the next frame, so
/// work that queues more work cannot hold a frame up. The thread that runs the first pass is the
/// main thread; in debug builds a pass on any other thread is refused.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> actions = new();
    int mainThread;     // managed thread id, 0 until the first pass

    /// <summary>Actions waiting for the next pass.</summary>
    public int Count => actions.Count;

    public void Enqueue(Action action) => actions.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>The frame's pass.</summary>
    internal void RunPending()
    {
        CheckThread();
        for (int n = actions.Count; n > 0 && actions.TryDequeue(out var action); n--) action();
    }

    [Conditional("DEBUG")]
    void CheckThread()
    {
        int current = Environment.CurrentManagedThreadId;
        if (mainThread == 0) mainThread = current;
        else if (mainThread != current)
            throw new InvalidOperationException(
                $"The main-thread queue runs on thread {current}, but the main thread (which ran the first frame) is thread {mainThread}: frames must all run on one thread");
    }
}
