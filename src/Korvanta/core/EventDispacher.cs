using System.Collections.Immutable;

namespace Korvanta;

/// <summary>Publish/subscribe by event name, without arguments.</summary>
public static class EventDispacher
{
    internal static readonly ListenerTable<Callback> eventTable = new();

    public static void AddListener(string eventType, Callback handler) => eventTable.Add(eventType, handler);
    public static void RemoveListener(string eventType, Callback handler) => eventTable.Remove(eventType, handler);

    public static void Dispatch(string eventType)
    {
        foreach (var handler in eventTable.Handlers(eventType)) handler();
    }
}

/// <summary>Publish/subscribe by event name with one argument; one table per argument type.</summary>
public static class EventDispacher<T>
{
    internal static readonly ListenerTable<Callback<T>> eventTable = new();

    public static void AddListener(string eventType, Callback<T> handler) => eventTable.Add(eventType, handler);
    public static void RemoveListener(string eventType, Callback<T> handler) => eventTable.Remove(eventType, handler);

    public static void Dispatch(string eventType, T arg)
    {
        foreach (var handler in eventTable.Handlers(eventType)) handler(arg);
    }
}

/// <summary>Publish/subscribe by event name with two arguments; one table per pair of argument types.</summary>
public static class EventDispacher<T, U>
{
    internal static readonly ListenerTable<Callback<T, U>> eventTable = new();

    public static void AddListener(string eventType, Callback<T, U> handler) => eventTable.Add(eventType, handler);
    public static void RemoveListener(string eventType, Callback<T, U> handler) => eventTable.Remove(eventType, handler);

    public static void Dispatch(string eventType, T arg1, U arg2)
    {
        foreach (var handler in eventTable.Handlers(eventType)) handler(arg1, arg2);
    }
}

/// <summary>
/// Handlers by event name, in the order they were added; a name stays only while it has handlers.
/// Adding and removing happen under a lock and publish a new table, so a dispatch reads a whole
/// table without locking, and a handler may add or remove handlers while it is being called.
/// </summary>
internal sealed class ListenerTable<TDelegate> where TDelegate : Delegate
{
    readonly object gate = new();
    ImmutableDictionary<string, ImmutableList<TDelegate>> table = ImmutableDictionary<string, ImmutableList<TDelegate>>.Empty;

    public bool Contains(string eventType) => Volatile.Read(ref table).ContainsKey(eventType);

    public void Add(string eventType, TDelegate? handler)
    {
        if (handler is null) return;
        lock (gate)
        {
            var list = table.TryGetValue(eventType, out var old) ? old : ImmutableList<TDelegate>.Empty;
            Volatile.Write(ref table, table.SetItem(eventType, list.Add(handler)));
        }
    }

    /// <summary>Removes the last occurrence of the handler; unknown names and handlers are ignored.</summary>
    public void Remove(string eventType, TDelegate? handler)
    {
        if (handler is null) return;
        lock (gate)
        {
            if (!table.TryGetValue(eventType, out var list)) return;
            int index = list.LastIndexOf(handler);
            if (index < 0) return;
            list = list.RemoveAt(index);
            Volatile.Write(ref table, list.IsEmpty ? table.Remove(eventType) : table.SetItem(eventType, list));
        }
    }

    public IReadOnlyList<TDelegate> Handlers(string eventType) =>
        Volatile.Read(ref table).TryGetValue(eventType, out var list) ? list : ImmutableList<TDelegate>.Empty;
}
