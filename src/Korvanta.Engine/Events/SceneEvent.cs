namespace Korvanta.Engine;

/// <summary>
/// An event that scene files bind to public operations of components (with an optional argument),
/// and that code can listen to as well. Invoking it calls the bound operations, then the listeners.
/// </summary>
public sealed class SceneEvent
{
    readonly List<BoundCall> calls = new();
    readonly List<Action> listeners = new();

    public IReadOnlyList<BoundCall> Calls => calls;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void AddCall(BoundCall call) => calls.Add(call);

    public int Count => calls.Count + listeners.Count;

    public void Invoke()
    {
        for (int i = 0; i < calls.Count; i++) calls[i].Invoke();
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }
}

/// <summary>One operation bound in a scene file: a component, the operation's name and its argument.</summary>
public sealed class BoundCall
{
    public Component Target { get; }
    public string Method { get; }
    public object? Argument { get; }
    readonly Action invoke;

    public BoundCall(Component target, string method, object? argument, Action invoke)
    {
        Target = target; Method = method; Argument = argument; this.invoke = invoke;
    }

    /// <summary>Calls the operation unless its component is gone (destroyed objects receive nothing).</summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        invoke();
    }

    public override string ToString() => $"{Target.GetType().Name}.{Method}({Argument})";
}
