namespace Korvanta.Engine.Raylib;

/// <summary>
/// Hands queued input events to frames: in order, each frame as many as it can take until one would
/// change a button or key that already changed in this frame. A press and its release that came
/// between two frames then land in two frames, so the game sees a tap; nothing is dropped or reordered.
/// </summary>
sealed class FrameShare<T, TKey>(Func<T, TKey> changes) where TKey : notnull
{
    readonly HashSet<TKey> changed = new();

    /// <summary>Takes this frame's events off the queue and applies each; returns how many it took.</summary>
    public int Take(Queue<T> queue, Action<T> apply)
    {
        changed.Clear();
        int taken = 0;
        while (queue.TryPeek(out var e) && changed.Add(changes(e)))
        {
            queue.Dequeue();
            apply(e);
            taken++;
        }
        return taken;
    }
}
