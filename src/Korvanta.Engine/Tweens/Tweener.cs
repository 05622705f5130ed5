namespace Korvanta.Engine.Tweens;

/// <summary>A tween of one value from where it is when the tween starts to an end, shaped by an ease.</summary>
public abstract class Tweener : Tween
{
    internal Ease EaseKind = Easing.Default;
    /// <summary>Whether the end is an offset from the start value.</summary>
    internal bool IsRelative;

    private protected Tweener(TweenOwner owner, float duration) : base(owner, CheckDuration(duration)) { }

    static double CheckDuration(float duration) =>
        duration >= 0 && float.IsFinite(duration) ? duration : throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is a finite number of seconds, 0 or more");

    public Ease Ease => EaseKind;

    private protected sealed override void RenderLoop(double time, int loop)
    {
        float progress = length > 0 ? (float)(time / length) : 1f;
        if (IsBackwards(loop)) progress = 1f - progress;
        Apply(Easing.Evaluate(EaseKind, progress));
    }

    private protected sealed override void RenderLoopEnd(int loop) => Apply(IsBackwards(loop) ? 0f : 1f);

    bool IsBackwards(int loop) => LoopMode == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Sets the value at this eased progress; exactly the start at 0 and exactly the end at 1.</summary>
    private protected abstract void Apply(float eased);
}
