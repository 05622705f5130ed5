namespace Korvanta.Engine;

/// <summary>Steps every live routine once a frame, and the end-of-frame ones after drawing.</summary>
public sealed class RoutineScheduler
{
    readonly GameTime time;
    readonly World? world;
    readonly List<Routine> running = new();
    readonly List<Routine> endOfFrame = new();
    readonly List<Routine> swap = new();

    internal RoutineScheduler(GameTime time, World? world = null)
    {
        this.time = time;
        this.world = world;
    }

    public int Count => running.Count + endOfFrame.Count;

    internal Routine Start(Component owner, System.Collections.IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);
        return routine;
    }

    /// <summary>Runs a routine to its next yield and files it under what it waits for.</summary>
    void Advance(Routine routine)
    {
        object? yielded;
        var owner = routine.Owner.SceneObject;
        try { yielded = routine.Step(); }
        catch (Exception e) when (world is not null && world.TakesFault(owner, e))
        {
            routine.Stop();
            world.HandleFault(owner, e);
            return;
        }
        if (!routine.IsRunning) return;
        routine.WaitStartFrame = time.FrameCount;
        routine.WaitStartTime = time.Now;
        routine.Waiting = yielded as WaitInstruction;
        routine.WaitingFor = yielded as Routine;
        if (yielded is Wait.WaitEndOfFrame) endOfFrame.Add(routine);
        else running.Add(routine);
    }

    static bool Alive(Routine r) =>
        r.IsRunning && !r.Owner.IsDestroyed && r.Owner.SceneObject.ActiveInHierarchy && !r.Owner.SceneObject.IsQueuedForDestroy;

    /// <summary>The routines step of the frame.</summary>
    internal void Tick()
    {
        swap.Clear();
        swap.AddRange(running);
        running.Clear();
        foreach (var r in swap)
        {
            if (!Alive(r)) { r.Stop(); continue; }
            bool ready = r.WaitingFor is { } other
                ? !other.IsRunning
                : r.Waiting?.IsDone(time, r.WaitStartFrame, r.WaitStartTime) ?? time.FrameCount > r.WaitStartFrame;
            if (ready) Advance(r);
            else running.Add(r);
        }
    }

    /// <summary>The end-of-frame step, after drawing.</summary>
    internal void TickEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        swap.Clear();
        swap.AddRange(endOfFrame);
        endOfFrame.Clear();
        foreach (var r in swap)
        {
            if (!Alive(r)) { r.Stop(); continue; }
            Advance(r);
        }
    }

    /// <summary>Stops the routines of every component on this object and below (deactivation, destruction).</summary>
    internal void StopOwnedBy(SceneObject obj)
    {
        // During a tick the routines not stepped yet wait in swap: they stop too, not only the ones filed again.
        StopOwnedBy(running, obj);
        StopOwnedBy(endOfFrame, obj);
        StopOwnedBy(swap, obj);
    }

    static void StopOwnedBy(List<Routine> routines, SceneObject obj)
    {
        foreach (var r in routines) if (r.Owner.SceneObject.Transform.IsChildOf(obj.Transform)) r.Stop();
    }
}
