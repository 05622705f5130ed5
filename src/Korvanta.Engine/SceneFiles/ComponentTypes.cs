using System.Reflection;

namespace Korvanta.Engine;

/// <summary>Component classes that scene files may name, found by their class name.</summary>
public static class ComponentTypes
{
    static readonly object Gate = new();
    static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> Ambiguous = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> Scanned = new();

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Makes every component class of an assembly known to scene files.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Scanned.Add(assembly)) return;
            foreach (var t in assembly.GetTypes())
            {
                // Only public classes can be named by scene files; private helpers (in tests) may share names.
                if (!t.IsVisible || t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
                if (ByName.TryGetValue(t.Name, out var other) && other != t)
                {
                    Ambiguous[t.Name] = $"{other.FullName} and {t.FullName}";
                    ByName.Remove(t.Name);
                    continue;
                }
                if (!Ambiguous.ContainsKey(t.Name)) ByName[t.Name] = t;
            }
        }
    }

    public static IReadOnlyList<Type> All
    {
        get { lock (Gate) return ByName.Values.ToArray(); }
    }

    public static Type? Find(string name)
    {
        lock (Gate)
        {
            if (Ambiguous.TryGetValue(name, out var both))
                throw new InvalidOperationException($"two public component classes are named {name}: {both}");
            return ByName.GetValueOrDefault(name);
        }
    }

    /// <summary>Whether a type or one of its bases has this class name (bindings may name a base class).</summary>
    public static bool IsNamed(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            if (t.Name == name) return true;
        return false;
    }
}
