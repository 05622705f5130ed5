using System.Collections;

namespace Korvanta.Engine;

/// <summary>A running routine: an enumerator stepped by the world, owned by one component.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    internal Component Owner { get; }
    internal WaitInstruction? Waiting { get; set; }
    internal Routine? WaitingFor { get; set; }
    internal long WaitStartFrame { get; set; }
    internal double WaitStartTime { get; set; }

    public bool IsRunning { get; private set; } = true;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Runs the routine until it yields or ends. Returns what it yielded.</summary>
    internal object? Step()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more = top.MoveNext();
            if (!IsRunning) return null;        // it stopped itself (destroyed its own object, say)
            if (!more) { stack.Pop(); continue; }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { stack.Push(nested); continue; }
            return yielded;
        }
        IsRunning = false;
        return null;
    }
}
