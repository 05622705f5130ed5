using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The one live copy of a service component. A copy registers itself when it wakes; asked before
/// that, the slot looks among the copies built so far for one on a live, active object. A later copy in
/// the same world finds the slot taken and destroys its own object. Main thread only.
/// </summary>
public sealed class ServiceInstance<T> where T : Component
{
    readonly List<T> built = new();
    T? registered;

    /// <summary>Called by the component's constructor, so a lookup can find it before it wakes.</summary>
    public void Built(T component) => built.Add(component);

    /// <summary>The registered copy, or the first live one built; null when there is none.</summary>
    public T? Current
    {
        get
        {
            if (registered is not null && IsLive(registered)) return registered;
            registered = null;
            built.RemoveAll(c => c.IsDestroyed);
            foreach (var c in built)
                if (IsLive(c)) return registered = c;
            return null;
        }
    }

    /// <summary>
    /// Registers the component unless another live copy in the same world holds the slot; false means
    /// "you are the second copy". A copy in a newer world (the next test, say) takes the slot over.
    /// </summary>
    public bool TryRegister(T component)
    {
        var current = Current;
        if (current is not null && current != component && current.SceneObject.World == component.SceneObject.World) return false;
        registered = component;
        return true;
    }

    /// <summary>Forgets every copy (a new world in tests).</summary>
    public void Reset()
    {
        registered = null;
        built.Clear();
    }

    static bool IsLive(T c) =>
        !c.IsDestroyed && c.SceneObject is { World: not null, IsDestroyed: false } obj && obj.ActiveInHierarchy;
}
