namespace Korvanta.Engine.Tweens;

/// <summary>
/// Something that plays over scaled game time: one value moving to an end (<see cref="Tweener"/>) or a
/// timeline of tweens (<see cref="Sequence"/>). The world's runner advances it once a frame from the frame
/// after it is made; a sequence drives the tweens inside it. Settings come from the extension methods in
/// <see cref="TweenSettings"/>; they must be made before the tween starts playing or joins a sequence.
/// </summary>
public abstract partial class Tween
{
    /// <summary>Slack for time comparisons: durations are floats, so a 0.15 s step must end in the frame that reaches 0.15 s.</summary>
    internal const double TimeSlack = 1e-6;

    internal TweenRunner Runner { get; }
    internal Sequence? Parent { get; set; }
    /// <summary>Where it starts inside its sequence, in seconds.</summary>
    internal double SequenceStart { get; set; }
    /// <summary>The scene-authored animation that made it, if any.</summary>
    internal TweenAnimation? Animation { get; set; }
    internal bool InRunner { get; set; }
    /// <summary>The frame it was made or restarted in; the runner first advances it in the frame after.</summary>
    internal long StartFrame { get; set; }

    /// <summary>Length of one loop in seconds.</summary>
    private protected double length;
    internal double DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopMode;
    internal Action? CompleteAction, UpdateAction;

    double position;
    int doneLoops;
    bool started, captured, completed, killed, paused;

    private protected Tween(TweenOwner owner, double length, bool tracked = true)
    {
        if (owner.World is null) throw new ArgumentException("A tween needs a world or an object in one", nameof(owner));
        World = owner.World;
        Runner = owner.World.Tweens;
        Target = owner.Target;
        this.length = length;
        StartFrame = Runner.Frame;
        if (tracked) Runner.Track(this);
    }

    public World World { get; }
    /// <summary>What it animates; killing by target or destroying the target's object stops it.</summary>
    public object? Target { get; internal set; }
    public string? Id { get; internal set; }

    /// <summary>Seconds one loop lasts.</summary>
    public float Duration => (float)length;
    public float Delay => (float)DelaySeconds;
    /// <summary>Times it plays; -1 for ever.</summary>
    public int Loops => LoopCount;
    /// <summary>Seconds since it began, its delay and earlier loops included.</summary>
    public double Elapsed => position;

    /// <summary>Playing, paused or waiting out its delay: not yet complete nor killed.</summary>
    public bool IsActive => !killed && !completed;
    public bool IsPlaying => IsActive && !paused && (Parent?.IsPlaying ?? true);
    public bool IsComplete => completed;
    internal bool IsPaused => paused;

    /// <summary>Delay plus every loop; infinite when it loops for ever.</summary>
    internal double Span => LoopsToPlay < 0 ? double.PositiveInfinity : DelaySeconds + length * LoopsToPlay;

    // A loop of no length cannot repeat for ever, so it plays once.
    int LoopsToPlay => LoopCount < 0 && length <= 0 ? 1 : LoopCount;

    /// <summary>Stops it where it is, or first jumps to its end (running its completion) when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) Finish();
        killed = true;
    }

    /// <summary>Holds it where it is until <see cref="Play"/>. A tween inside a sequence plays with its sequence.</summary>
    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Puts it back at its start values (read when it first played) and plays it again from its delay.</summary>
    public void Restart()
    {
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence restarts with its sequence");
        if (IsTargetGone) return;
        Rewind();
        killed = false;
        paused = false;
        StartFrame = Runner.Frame;
        Runner.Track(this);
    }

    internal void Advance(double dt) => Render(position + dt);

    /// <summary>Shows the tween at a time since it began, running the loop ends and callbacks passed on the way.</summary>
    internal void Render(double t)
    {
        if (killed || completed) return;
        if (IsTargetGone) { killed = true; return; }
        int loops = LoopsToPlay;
        bool end = loops >= 0 && t >= Span - TimeSlack;
        if (end) t = Span;
        position = t;
        if (!started)
        {
            if (t < DelaySeconds - TimeSlack) return;
            started = true;
            // Start values are read once, when it first gets going, so a chained tween starts where the last one ended.
            if (!captured) { captured = true; CaptureStart(); }
        }
        int loop = end ? loops : LoopAt(t - DelaySeconds, loops);
        while (doneLoops < loop)
        {
            RenderLoopEnd(doneLoops);
            if (killed || completed) return;
            doneLoops++;
            if (doneLoops != loops)
            {
                BeginNextLoop();
                if (killed || completed) return;
            }
        }
        if (end)
        {
            completed = true;
            UpdateAction?.Invoke();
            CompleteAction?.Invoke();
            return;
        }
        RenderLoop(Math.Max(0, t - DelaySeconds - length * doneLoops), doneLoops);
        if (killed || completed) return;
        UpdateAction?.Invoke();
    }

    int LoopAt(double played, int loops)
    {
        if (length <= 0) return 0;
        double n = Math.Floor((played + TimeSlack) / length);
        if (loops >= 0) return (int)Math.Min(n, loops - 1);
        return (int)Math.Min(n, int.MaxValue - 1);
    }

    void Finish()
    {
        if (!started)
        {
            started = true;
            if (!captured) { captured = true; CaptureStart(); }
        }
        if (LoopsToPlay >= 0) { Render(Span); return; }
        RenderLoopEnd(doneLoops);
        if (killed || completed) return;
        completed = true;
        UpdateAction?.Invoke();
        CompleteAction?.Invoke();
    }

    /// <summary>Back to the start values and to the beginning of its delay, for a restart or its sequence's next loop.</summary>
    internal void Rewind()
    {
        if (captured && !IsTargetGone) ApplyStart();
        started = false;
        completed = false;
        doneLoops = 0;
        position = 0;
    }

    /// <summary>Whether it has begun playing (its delay is over) since it was made or rewound.</summary>
    internal bool HasStarted => started || position > 0;

    internal bool IsKilled => killed;

    /// <summary>Its target is destroyed, or will be at the end of this frame.</summary>
    internal bool IsTargetGone => Target switch
    {
        Component c => c.IsDestroyed || c.SceneObject.IsQueuedForDestroy,
        SceneObject o => o.IsDestroyed || o.IsQueuedForDestroy,
        Transform t => t.SceneObject.IsDestroyed || t.SceneObject.IsQueuedForDestroy,
        _ => false,
    };

    /// <summary>The scene object its target lives on, if the target is part of the scene.</summary>
    internal SceneObject? TargetObject => ObjectOf(Target);

    internal static SceneObject? ObjectOf(object? target) => target switch
    {
        SceneObject o => o,
        Transform t => t.SceneObject,
        Component c => c.SceneObject,
        _ => null,
    };

    internal virtual void ChangeLoops(int loops, LoopType type)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (for ever) or at least 1");
        LoopCount = loops;
        LoopMode = type;
    }

    /// <summary>Reads the values it starts from.</summary>
    private protected abstract void CaptureStart();
    /// <summary>Puts the start values back.</summary>
    private protected abstract void ApplyStart();
    /// <summary>Shows a point inside a loop, <paramref name="time"/> seconds into it.</summary>
    private protected abstract void RenderLoop(double time, int loop);
    /// <summary>Shows the exact end of a loop.</summary>
    private protected abstract void RenderLoopEnd(int loop);
    /// <summary>Gets ready for the next loop.</summary>
    private protected virtual void BeginNextLoop() { }
}
