namespace Korvanta.Engine;

/// <summary>
/// The running game: the scene tree, the clock and every per-frame system. One frame runs in a fixed
/// order: input, pointer events, the main-thread queue, updates (with pending starts first), routines,
/// tweens, drawing, end-of-frame routines, pending destroys.
/// </summary>
public sealed class World
{
    readonly List<SceneObject> roots = new();
    readonly List<Component> live = new();          // awake components, in the order they woke
    readonly List<Component> updating = new();      // the copy of live that this frame's updates walk
    readonly List<Component> toStart = new();
    readonly List<SceneObject> toDestroy = new();
    readonly List<Action> endOfFrameActions = new();

    public GameTime Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public Tweens.TweenRunner Tweens { get; }
    /// <summary>Work handed to the main thread from anywhere; the frame runs it once, before the updates.</summary>
    public MainThreadQueue MainThread { get; } = new();
    public InputState Input { get; } = new();
    public PointerEventSystem Pointers { get; }
    public Camera Camera { get; }
    public Physics2D Physics { get; }
    public Audio.AudioMixer Audio { get; }
    public AssetRegistry Assets { get; }
    /// <summary>The game's sorting layers, bottom first (declared with its assets).</summary>
    public SortingLayers SortingLayers => Assets.SortingLayers;
    public Resources Resources { get; }
    public RandomSource Random { get; } = new(RandomSource.FixedSeed);
    public IPlatform Platform { get; }
    public Storage.KeyValueStore? Store { get; set; }
    public DataFolders Folders { get; }

    /// <summary>Services a game puts here for its components to find (ad simulator, analytics...).</summary>
    public ServiceLocator Services { get; } = new();

    readonly DrawListBuilder drawList;

    /// <summary>Takes the faults of components it chooses; null lets every exception end the frame.</summary>
    public IFaultHandler? Faults { get; set; }

    /// <summary>The exception filter of every place that runs a component's code.</summary>
    internal bool TakesFault(SceneObject? owner, Exception fault) => owner is not null && Faults is { } f && f.Takes(owner, fault);

    internal void HandleFault(SceneObject owner, Exception fault) => Faults!.Handle(owner, fault);

    /// <summary>When set (by the automation driver), input comes from here instead of the platform.</summary>
    public ScriptedInput? ScriptedInput { get; set; }
    public bool QuitRequested { get; private set; }

    public World(IPlatform platform, AssetRegistry assets, DataFolders folders)
    {
        Platform = platform;
        Assets = assets;
        Folders = folders;
        Routines = new RoutineScheduler(Time, this);
        Tweens = new Tweens.TweenRunner(Time, this);
        Camera = new Camera(this);
        Physics = new Physics2D(this);
        Pointers = new PointerEventSystem(this);
        Resources = new Resources(this, assets);
        Audio = new Audio.AudioMixer(Time);
        drawList = new DrawListBuilder(this);
        if (platform.FixedStep is { } step) Time.FixedStep = step;
        platform.Attach(this);
    }

    public IReadOnlyList<SceneObject> Roots => roots;
    public DrawListBuilder DrawList => drawList;

    public void Quit() => QuitRequested = true;

    // ---------------- the frame ----------------

    /// <summary>Runs one whole frame.</summary>
    public void Step()
    {
        Time.Advance(Platform.NextFrameDelta());
        FrameProfile.Lap("frame pacing, events");
        Input.BeginFrame();
        if (ScriptedInput is { } scripted) scripted.WriteTo(Input);
        else Platform.PollInput(Input);
        Camera.Refresh();
        Pointers.Dispatch();
        FrameProfile.Lap("input, pointer events");
        MainThread.RunPending();
        FrameProfile.Lap("main-thread queue");
        RunStarts();
        FrameProfile.Lap("starts");
        RunUpdates();
        FrameProfile.Lap("updates");
        Routines.Tick();
        FrameProfile.Lap("routines");
        Tweens.Tick();
        FrameProfile.Lap("tweens");
        RunStarts();                // objects made by routines and tweens start before they are drawn
        FrameProfile.Lap("late starts");
        Audio.Tick();
        FrameProfile.Lap("audio");
        Platform.Draw(this);
        Routines.TickEndOfFrame();
        RunEndOfFrameActions();
        FrameProfile.Lap("end of frame");
        FlushDestroys();
        FrameProfile.Lap("destroys");
        // A window's frames do not wait for the disk; a fixed-step run (tests, scripts) saves in the frame.
        Store?.FlushIfDirty(Time.UnscaledNow, inBackground: Platform.FixedStep is null);
        FrameProfile.Lap("store");
        if (Platform.QuitRequested) QuitRequested = true;
    }

    /// <summary>Runs frames until the predicate holds or the frame budget runs out.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 100000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Runs frames for this many seconds of game time.</summary>
    public void StepSeconds(double seconds)
    {
        double end = Time.Now + seconds - 1e-9;
        while (Time.Now < end) Step();
    }

    public void AtEndOfFrame(Action action) => endOfFrameActions.Add(action);

    void RunEndOfFrameActions()
    {
        for (int i = 0; i < endOfFrameActions.Count; i++) endOfFrameActions[i]();
        endOfFrameActions.Clear();
    }

    void RunStarts()
    {
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.Started || c.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) when (TakesFault(c.SceneObject, e)) { HandleFault(c.SceneObject, e); }
        }
        toStart.RemoveAll(c => c.Started || c.IsDestroyed);
    }

    void RunUpdates()
    {
        // The pass walks a copy taken before it starts: components destroyed during it shift nobody
        // past their turn, and components woken during it wait for the next frame.
        updating.Clear();
        updating.AddRange(live);
        for (int i = 0; i < updating.Count; i++)
        {
            var c = updating[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception e) when (TakesFault(c.SceneObject, e)) { HandleFault(c.SceneObject, e); }
        }
        updating.Clear();
    }

    // ---------------- the tree ----------------

    /// <summary>Puts an object (with its subtree) into the world, under a parent or at the root.</summary>
    public void Add(SceneObject obj, Transform? parent = null, int siblingIndex = -1)
    {
        if (parent is null) { roots.Add(obj); obj.Transform.SetParentRaw(null); }
        else obj.Transform.SetParentRaw(parent, siblingIndex);
        SetWorld(obj);
        if (obj.ActiveInHierarchy) Activate(obj);
    }

    void SetWorld(SceneObject obj)
    {
        obj.World = this;
        obj.IsBeingBuilt = false;
        foreach (var child in obj.Transform.Children) SetWorld(child.SceneObject);
    }

    /// <summary>Moves an object under another parent (null: the root), keeping its world position if asked.</summary>
    public void SetParent(SceneObject obj, Transform? parent, bool keepWorldPosition = false)
    {
        var pos = obj.Transform.Position;
        bool wasActive = obj.ActiveInHierarchy;
        if (obj.Transform.Parent is null) roots.Remove(obj);
        if (parent is null) roots.Add(obj);
        obj.Transform.SetParentRaw(parent);
        if (keepWorldPosition) obj.Transform.Position = pos;
        bool isActive = obj.ActiveInHierarchy;
        if (wasActive != isActive) OnActiveChanged(obj, isActive);
    }

    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);
    internal void MoveRootToEnd(SceneObject obj) { if (roots.Remove(obj)) roots.Add(obj); }

    /// <summary>
    /// Marks an object for destruction at the end of the frame. From now on nothing of it or below it
    /// runs: its routines and tweens stop at once, and the rest of the frame passes it by.
    /// </summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        toDestroy.Add(obj);
        Routines.StopOwnedBy(obj);
        Tweens.KillUnder(obj);
    }

    /// <summary>Whether any object waits to be destroyed at the end of this frame (a cheap test before walking parents).</summary>
    internal bool HasQueuedDestroys => toDestroy.Count > 0;

    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.EnabledCalled) { component.EnabledCalled = false; component.OnDisable(); }
        component.IsDestroyed = true;
        if (component.Awoken) component.OnDestroy();
        component.SceneObject.RemoveComponent(component);
        live.Remove(component);
    }

    /// <summary>Destroys an object at once.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        Routines.StopOwnedBy(obj);
        Tweens.KillUnder(obj);
        if (obj.ActiveInHierarchy) Deactivate(obj);
        MarkDestroyed(obj);
        if (obj.Transform.Parent is null) roots.Remove(obj);
        else obj.Transform.SetParentRaw(null);
    }

    void MarkDestroyed(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) MarkDestroyed(child.SceneObject);
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c.Awoken) c.OnDestroy();
            live.Remove(c);
        }
        obj.IsDestroyed = true;
    }

    void FlushDestroys()
    {
        if (toDestroy.Count == 0) return;
        var batch = toDestroy.ToArray();
        foreach (var obj in batch) DestroyImmediate(obj);
        // Removed after: until an object is gone, everything below it still counts as queued. Objects
        // destroyed by these teardowns stay queued for the next frame's end.
        toDestroy.RemoveRange(0, batch.Length);
    }

    // ---------------- life of components ----------------

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.IsBeingBuilt) return;
        if (c.SceneObject.ActiveInHierarchy) Wake(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        if (active) Activate(obj);
        else Deactivate(obj);
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || !c.Awoken) { if (c.SceneObject.ActiveInHierarchy) Wake(c); return; }
        if (c.Enabled && !c.EnabledCalled) { c.EnabledCalled = true; c.OnEnable(); QueueStart(c); }
        else if (!c.Enabled && c.EnabledCalled) { c.EnabledCalled = false; c.OnDisable(); }
    }

    /// <summary>Wakes and enables every component of an object that just became active, parents first.</summary>
    void Activate(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) Wake(comps[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Activate(children[i].SceneObject);
    }

    void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            live.Add(c);
            c.Awake();
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            c.OnEnable();
            QueueStart(c);
        }
    }

    void QueueStart(Component c)
    {
        if (!c.Started) toStart.Add(c);
    }

    void Deactivate(SceneObject obj)
    {
        Routines.StopOwnedBy(obj);
        DisableTree(obj);
    }

    void DisableTree(SceneObject obj)
    {
        // Index loops: deactivating (a scroll list recycling its cells) happens every frame and must not allocate.
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].EnabledCalled) { comps[i].EnabledCalled = false; comps[i].OnDisable(); }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf) DisableTree(children[i].SceneObject);
    }

    // ---------------- finding things ----------------

    /// <summary>Finds an object by path from a root, like "Game/Canvas/Door".</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var r in roots)
        {
            if (r.Name != parts[0] || r.IsDestroyed) continue;
            if (parts.Length == 1) return r;
            var t = r.Transform.Find(parts[1]);
            if (t is not null) return t.SceneObject;
        }
        return null;
    }

    /// <summary>The first active object with this name anywhere in the tree, depth first.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            if (r.IsDestroyed) continue;
            if (r.Name == name && r.ActiveInHierarchy) return r;
            var hit = FindActive(r.Transform, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    static SceneObject? FindActive(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (!c.SceneObject.ActiveSelf) continue;
            if (c.SceneObject.Name == name) return c.SceneObject;
            var d = FindActive(c, name);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>Every live component of a type (active or not), in wake order.</summary>
    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var c in live) if (c is T t && !c.IsDestroyed) yield return t;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var c in live) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }
}
