namespace Korvanta.Engine.Tweens;

/// <summary>
/// Advances every running tween once a frame by the frame's scaled time, and finds tweens by target or id.
/// A tween made during a frame first moves in the next one. Tweens inside sequences are driven by them.
/// </summary>
public sealed class TweenRunner
{
    readonly GameTime time;
    readonly World? world;
    readonly List<Tween> tweens = new();
    readonly List<TweenAnimation> animations = new();
    double lastNow;

    internal TweenRunner(GameTime time, World? world = null)
    {
        this.time = time;
        this.world = world;
    }

    internal long Frame => time.FrameCount;

    /// <summary>Tweens playing, paused or waiting out their delay, not counting those inside sequences.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (IsLiveRoot(tweens[i])) n++;
            return n;
        }
    }

    internal void Track(Tween tween)
    {
        if (tween.InRunner) return;
        tween.InRunner = true;
        tweens.Add(tween);
    }

    internal void Tick()
    {
        // Differences of the world clock (a double) rather than the float delta, so time adds up exactly.
        double now = time.Now;
        double dt = now - lastNow;
        lastNow = now;
        long frame = time.FrameCount;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!IsLiveRoot(t) || t.IsPaused || t.StartFrame == frame) continue;
            var owner = t.TargetObject;
            try { t.Advance(dt); }
            catch (Exception e) when (world is not null && world.TakesFault(owner, e))
            {
                t.Kill();
                world.HandleFault(owner!, e);
            }
        }
        DropFinished();
    }

    static bool IsLiveRoot(Tween t) => t.IsActive && t.Parent is null;

    void DropFinished()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (IsLiveRoot(t)) tweens[kept++] = t;
            else t.InRunner = false;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    // ---- finding and killing ----

    /// <summary>Kills the tweens with this target; given a scene object, every tween whose target lives on it.</summary>
    public int Kill(object target, bool complete = false) =>
        KillWhere(target, static (t, target) => ReferenceEquals(t.Target, target) || (target is SceneObject o && t.TargetObject == o), complete);

    /// <summary>Kills the tweens with this id.</summary>
    public int Kill(string id, bool complete = false) =>
        KillWhere(id, static (t, id) => t.Id == id, complete);

    /// <summary>Kills the tweens whose target lives on this object or below it (the world does this on destroy).</summary>
    public int KillUnder(SceneObject obj, bool complete = false) =>
        KillWhere(obj, static (t, obj) => t.TargetObject is { } o && o.Transform.IsChildOf(obj.Transform), complete);

    public int KillAll(bool complete = false) => KillWhere(0, static (_, _) => true, complete);

    /// <summary>Whether any tween with this target (or living on this scene object) is still active.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (IsLiveRoot(tweens[i]) && AnyActive(tweens[i], target)) return true;
        return false;
    }

    static bool AnyActive(Tween t, object target)
    {
        if (!t.IsActive) return false;
        if (ReferenceEquals(t.Target, target) || (target is SceneObject o && t.TargetObject == o)) return true;
        if (t is Sequence s)
            for (int i = 0; i < s.Steps.Count; i++) if (AnyActive(s.Steps[i], target)) return true;
        return false;
    }

    int KillWhere<TKey>(TKey key, Func<Tween, TKey, bool> match, bool complete)
    {
        int killed = 0;
        int count = tweens.Count;   // tweens made by completion callbacks are not part of this kill
        for (int i = 0; i < count; i++)
            if (IsLiveRoot(tweens[i])) killed += KillIn(tweens[i], key, match, complete);
        return killed;
    }

    // A sequence that does not match itself goes on without the steps that do.
    static int KillIn<TKey>(Tween t, TKey key, Func<Tween, TKey, bool> match, bool complete)
    {
        if (!t.IsActive) return 0;
        if (match(t, key)) { t.Kill(complete); return 1; }
        int killed = 0;
        if (t is Sequence s)
            for (int i = 0; i < s.Steps.Count; i++) killed += KillIn(s.Steps[i], key, match, complete);
        return killed;
    }

    // ---- by id, scene-authored animations included ----

    /// <summary>Resumes the paused tweens and plays the scene animations with this id.</summary>
    public void Play(string id)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (IsLiveRoot(tweens[i]) && tweens[i].Id == id && tweens[i].Animation is null) tweens[i].Play();
        for (int i = 0; i < animations.Count; i++)
            if (animations[i].id == id) animations[i].Play();
    }

    public void Pause(string id)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (IsLiveRoot(tweens[i]) && tweens[i].Id == id) tweens[i].Pause();
    }

    /// <summary>Plays the active tweens and every scene animation with this id again from their start values.</summary>
    public void Restart(string id)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
            if (IsLiveRoot(tweens[i]) && tweens[i].Id == id && tweens[i].Animation is null) tweens[i].Restart();
        for (int i = 0; i < animations.Count; i++)
            if (animations[i].id == id) animations[i].Restart();
    }

    internal void Register(TweenAnimation animation) => animations.Add(animation);
    internal void Unregister(TweenAnimation animation) => animations.Remove(animation);
}
