/*
 * Resolves a script's reference to one scene object, choosing the lookup by its first character.
 * Paths and operations are searched by walking the world's tree, and the first match in tree order
 * wins, so duplicates further on are not reported. Field references are split into name and index,
 * read through the host or, without one, from active components, and then unwrapped to the object
 * behind them. A reference that leads nowhere throws AutomationException with the reason, so Find
 * does not return null.
 */
using System.Collections;
using System.Reflection;

namespace Korvanta.Engine.Automation;

/// <summary>
/// Finds the object a script means. A reference is one of:
/// a name or the end of a path ("Door", "PoseBefore/Door"),
/// "@field" or "@field[2]": an object held by a field of the game (through the host),
/// "!Operation": the object whose pointer binding calls that operation.
/// </summary>
public sealed class ObjectFinder
{
    readonly World world;
    readonly IAutomationHost? host;

    public ObjectFinder(World world, IAutomationHost? host)
    {
        this.world = world;
        this.host = host;
    }

    /// <summary>The object a reference names. Taps need it active; an expectation may look at inactive ones.</summary>
    public SceneObject Find(string reference, bool mustBeActive = true)
    {
        // A lone "@" or "!" has no name after it and is looked up as an ordinary object name.
        if (reference.Length > 1 && reference[0] == '@')
        {
            var obj = ByField(reference);
            if (mustBeActive && !obj.ActiveInHierarchy)
                throw new AutomationException($"{reference} ({obj.Transform.Path}) is not active");
            return obj;
        }
        // Searches active objects only, whatever mustBeActive says.
        if (reference.Length > 1 && reference[0] == '!') return ByOperation(reference[1..]);
        return ByPath(reference, mustBeActive);
    }

    // ---- by name or path ----

    SceneObject ByPath(string path, bool activeOnly)
    {
        // With no slash LastIndexOf gives -1, so the whole path is the name.
        var name = path[(path.LastIndexOf('/') + 1)..];
        foreach (var obj in Walk(activeOnly))
            if (Matches(obj, path, name)) return obj;
        // A second walk, inactive objects included, only picks the clearer error.
        if (activeOnly && Walk(activeOnly: false).Any(o => Matches(o, path, name)))
            throw new AutomationException($"'{path}' is there but not active");
        throw new AutomationException($"no object named '{path}'");
    }

    static bool Matches(SceneObject obj, string path, string name)
    {
        if (obj.Name != name) return false;
        var full = obj.Transform.Path;
        // The added slash keeps matches on whole segments: "Pose/Door" fits "Level/Pose/Door" but
        // not "Level/OldPose/Door".
        return full == path || full.EndsWith("/" + path, StringComparison.Ordinal);
    }

    /// <summary>Every object in tree order (roots in order, parents before children).</summary>
    IEnumerable<SceneObject> Walk(bool activeOnly)
    {
        var stack = new Stack<SceneObject>();
        var roots = world.Roots;
        // Pushed in reverse so the first root is popped first; the children below likewise.
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            // Skipping an object also skips its children, so ActiveSelf is enough to leave out
            // everything under an inactive parent.
            if (obj.IsDestroyed || (activeOnly && !obj.ActiveSelf)) continue;
            yield return obj;
            var children = obj.Transform.Children;
            for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i].SceneObject);
        }
    }

    // ---- by field ----

    SceneObject ByField(string reference)
    {
        var (name, index) = ParseField(reference);
        var value = ReadField(name, reference);
        if (index is { } i)
        {
            if (value is not IList list) throw new AutomationException($"@{name} is not a list (it holds {Describe(value)})");
            if (i >= list.Count) throw new AutomationException($"@{name} has {list.Count} items; [{i}] is past the end");
            value = list[i];
        }
        return value switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            Transform t => t.SceneObject,
            null => throw new AutomationException($"{reference} is empty"),
            _ => throw new AutomationException($"{reference} holds {Describe(value)}, not an object"),
        };
    }

    static (string Name, int? Index) ParseField(string reference)
    {
        var body = reference[1..];
        int open = body.IndexOf('[');
        if (open < 0) return (body, null);
        // For "field[2]" open is 5 and the length 8, so the span starts at 6 and takes 8 - 5 - 2 =
        // 1 character. The EndsWith test must come first, because "field[" would give a length of
        // -1.
        if (open == 0 || !body.EndsWith(']') || !int.TryParse(body.AsSpan(open + 1, body.Length - open - 2), out int index) || index < 0)
            throw new AutomationException($"'{reference}' is not of the form @field or @field[index]");
        return (body[..open], index);
    }

    /// <summary>Asks the game; with no game (the demo), the first active component with such a field that holds something.</summary>
    public object? ReadField(string name, string reference)
    {
        // A host has the last word: a name it does not resolve is an error, with no search through
        // components.
        if (host is not null)
        {
            if (host.TryResolveField(name, out var value)) return value;
            throw new AutomationException($"no field '{name}' on the level script or the game's controllers ({reference})");
        }
        bool found = false;
        foreach (var obj in Walk(activeOnly: true))
            foreach (var c in obj.Components)
            {
                if (!FieldResolver.TryRead(c, name, out var value)) continue;
                if (value is not null) return value;
                // Remembers a field that holds null, so the search goes on for a filled one and
                // the result can be null instead of an error.
                found = true;
            }
        if (found) return null;
        throw new AutomationException($"no component of an active object has a field '{name}' ({reference})");
    }

    static string Describe(object? value) => value is null ? "nothing" : $"a {value.GetType().Name}";

    // ---- by bound operation ----

    static readonly Dictionary<Type, FieldInfo[]> EventFields = new();

    SceneObject ByOperation(string operation)
    {
        // "Type.Operation" narrows it to one component class; a bare name matches any.
        int dot = operation.LastIndexOf('.');
        // Splits at the last dot: "Game.Door.Open" gives type "Game.Door" and method "Open". A dot
        // at index 0 does not split.
        string? typeName = dot > 0 ? operation[..dot] : null;
        string method = dot > 0 ? operation[(dot + 1)..] : operation;
        foreach (var obj in Walk(activeOnly: true))
            foreach (var c in obj.Components)
                foreach (var field in SceneEventFields(c.GetType()))
                    if (field.GetValue(c) is SceneEvent ev && ev.Calls.Any(call =>
                            call.Method == method && (typeName is null || ComponentTypes.IsNamed(call.Target.GetType(), typeName))))
                        return obj;
        throw new AutomationException($"no active object has a pointer binding that calls {operation}");
    }

    static FieldInfo[] SceneEventFields(Type type)
    {
        // The cache is static and shared by all finders, and a Dictionary does not allow a write
        // during other access.
        lock (EventFields)
        {
            if (!EventFields.TryGetValue(type, out var fields))
                EventFields[type] = fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(f => f.FieldType == typeof(SceneEvent)).ToArray();
            return fields;
        }
    }
}
