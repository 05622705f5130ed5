using System.Collections.Concurrent;

namespace Korvanta;

/// <summary>
/// Work handed to the main thread: any thread may append, and the owner's per-frame step runs the
/// actions oldest first. The one piece of state that SDK callbacks and the game share.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> actions = new();

    public int Count => actions.Count;

    public void Enqueue(Action action) => actions.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Runs actions until the queue is empty, including those appended while it runs.</summary>
    public void RunPending()
    {
        while (actions.TryDequeue(out var action)) action();
    }
}
