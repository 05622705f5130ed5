/*
 * Interpolates between two ends stored by CaptureStart, which must run before Apply or ApplyStart
 * because both ends are default(T) until then.
 */
namespace Korvanta.Engine.Tweens;

/// <summary>A tweener that reads and writes its value through a getter and a setter.</summary>
internal sealed class ValueTweener<T, TMath> : Tweener
    where T : struct
    where TMath : struct, IValueMath<T>
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly T to;
    T from, end;

    public ValueTweener(TweenOwner owner, Func<T> getter, Action<T> setter, T to, float duration) : base(owner, duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.to = to;
    }

    private protected override void CaptureStart()
    {
        from = getter();
        // Relative with from 5 and to 20 ends at 25; the offset itself stays unchanged for another
        // capture.
        end = IsRelative ? TMath.Add(from, to) : to;
    }

    private protected override void ApplyStart() => setter(from);

    private protected override void Apply(float eased)
    {
        // The ends bypass Lerp, since from + (to - from) can round to slightly off the target.
        if (eased == 1f) setter(end);
        else if (eased == 0f) setter(from);
        else setter(TMath.Lerp(from, end, eased));
    }
}
