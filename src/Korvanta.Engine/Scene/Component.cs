using System.Collections;

namespace Korvanta.Engine;

/// <summary>
/// A behaviour attached to a scene object. Its life: Awake when it first becomes part of an active
/// hierarchy, OnEnable/OnDisable as it becomes active and enabled or not, Start before its first
/// Update, Update every frame while active and enabled, OnDestroy when it or its object is destroyed.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World ?? throw new InvalidOperationException($"{GetType().Name} on {SceneObject} is not in a world");
    public GameTime Time => World.Time;

    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool EnabledCalled { get; set; }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject.World?.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object that is not being destroyed: the component takes part in the frame.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && !SceneObject.IsQueuedForDestroy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- routines ----

    /// <summary>Starts a routine owned by this component: it runs to its first yield now, and dies
    /// with this component's object when the object is destroyed or deactivated.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (!SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on inactive object {SceneObject}");
        return World.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.World?.Routines.StopOwnedBy(SceneObject);

    // ---- helpers ----
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on {SceneObject}";
}
