namespace Korvanta.Engine.Tweens;

/// <summary>Fluent settings for a tween, each returning the tween itself: <c>t.ScaleTo(1.2f, 0.1f).SetEase(Ease.OutBack).SetLoops(2)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.EaseKind = ease;
        return tween;
    }

    /// <summary>Makes the end an offset from the start value (e.g. move by 20 units rather than to a point).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Seconds to wait before it starts; its start values are read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!(seconds >= 0) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, 0 or more");
        tween.DelaySeconds = seconds;
        return tween;
    }

    /// <summary>Times to play (-1 for ever). Restart jumps back to the start each loop; yoyo plays back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ChangeLoops(loops, type);
        return tween;
    }

    /// <summary>A name to pause, play, restart or kill it by through <see cref="TweenRunner"/>.</summary>
    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = string.IsNullOrEmpty(id) ? null : id;
        return tween;
    }

    /// <summary>What it animates, for killing by target; an object or component also stops it when destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called once when it completes (also when killed with complete: true), not when killed otherwise.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }

    /// <summary>Called every frame it plays, after its values are set.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }
}
