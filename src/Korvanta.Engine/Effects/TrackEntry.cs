namespace Korvanta.Engine;

/// <summary>One play of an animation on a <see cref="CharacterAnimator"/>'s track.</summary>
public sealed class TrackEntry
{
    public string Name => Animation.name;
    public bool Loop { get; }
    public CharacterAnimation Animation { get; }
    /// <summary>Seconds played so far.</summary>
    public double Time { get; internal set; }
    /// <summary>Cycles finished so far.</summary>
    public int CompletedCycles { get; internal set; }

    /// <summary>Raised when a non-looping play ends, and at the end of every cycle of a looping one.</summary>
    public event Action<TrackEntry>? Complete;

    internal TrackEntry(CharacterAnimation animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    public override string ToString() => Loop ? $"{Name} (loop)" : Name;
}
