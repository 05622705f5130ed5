namespace Korvanta.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks. It loops in restart mode only: each new loop puts its
/// tweens back to the start values they read in the first loop, then plays them again.
/// Build it in the frame it is made; it cannot change once it plays.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> steps = new();     // ordered by start time
    double lastStart;                       // where the last appended step begins, for Join

    public Sequence(TweenOwner owner) : base(owner, 0) { }

    internal IReadOnlyList<Tween> Steps => steps;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = length;
        Place(tween, length);
        return this;
    }

    /// <summary>Adds a tween alongside the last appended one, starting with it.</summary>
    public Sequence Join(Tween tween)
    {
        Place(tween, lastStart);
        return this;
    }

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (!(atSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "A time in a sequence is 0 or more");
        lastStart = atSeconds;
        Place(tween, atSeconds);
        return this;
    }

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval is 0 seconds or more");
        CheckNotPlaying();
        lastStart = length;
        length += seconds;
        return this;
    }

    /// <summary>Adds a call made when the sequence reaches its end so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Append(new CallbackStep(World, callback));
    }

    void Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckNotPlaying();
        if (tween.Runner != Runner) throw new ArgumentException("The tween belongs to another world", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("The tween is already in a sequence", nameof(tween));
        for (Tween? s = this; s is not null; s = s.Parent)
            if (s == tween) throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("The tween is already playing; add tweens to a sequence in the frame they are made", nameof(tween));
        if (tween.LoopCount < 0) throw new ArgumentException("A tween that loops for ever cannot be part of a sequence", nameof(tween));
        tween.Parent = this;
        tween.SequenceStart = at;
        int index = steps.Count;
        while (index > 0 && steps[index - 1].SequenceStart > at) index--;
        steps.Insert(index, tween);
        length = Math.Max(length, at + tween.Span);
    }

    void CheckNotPlaying()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it plays");
    }

    internal override void ChangeLoops(int loops, LoopType type)
    {
        if (type != LoopType.Restart) throw new ArgumentException("Sequences loop in restart mode only", nameof(type));
        base.ChangeLoops(loops, type);
    }

    private protected override void CaptureStart() { }

    private protected override void ApplyStart() => RewindSteps();

    private protected override void BeginNextLoop() => RewindSteps();

    // Last first, so when two steps animate the same value the earliest one's start wins.
    void RewindSteps()
    {
        for (int i = steps.Count - 1; i >= 0; i--)
            if (!steps[i].IsKilled) steps[i].Rewind();
    }

    private protected override void RenderLoop(double time, int loop)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            double local = time - step.SequenceStart;
            if (local < -TimeSlack) break;
            step.Render(Math.Max(0, local));
            if (!IsActive) return;
        }
    }

    private protected override void RenderLoopEnd(int loop)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].Render(steps[i].Span);
            if (!IsActive) return;
        }
    }
}
