using System.Collections;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>Deferred calls, and the rounding the game uses for the screen's aspect ratio.</summary>
public static class TaskUtil
{
    /// <summary>
    /// Runs the action after this many seconds of scaled game time, on a routine owned by
    /// <paramref name="owner"/>: always in a later frame (even for 0), and never if the owner's object
    /// is destroyed or deactivated first. The owner must be on an active object.
    /// </summary>
    public static Routine Delay(Component owner, Action? action, float time) => owner.StartRoutine(IEDelay(time, action));

    /// <summary>The routine of <see cref="Delay"/>, not started, for a caller that picks its owner.</summary>
    public static IEnumerator IEDelay(float time, Action? action)
    {
        yield return Wait.Seconds(time);
        action?.Invoke();
    }

    /// <summary>Rounds to this many decimal places, ties to even, in single precision.</summary>
    public static float Round(float value, int digits)
    {
        float scale = MathF.Pow(10f, digits);
        float v = value * scale;
        float whole = MathF.Truncate(v);
        float fraction = v - whole;
        bool wholeIsOdd = whole % 2f != 0f;
        float rounded;
        if (v >= 0f) rounded = fraction == 0.5f ? (wholeIsOdd ? whole + 1f : whole) : MathF.Floor(v + 0.5f);
        else rounded = fraction == -0.5f ? (wholeIsOdd ? whole - 1f : whole) : MathF.Ceiling(v - 0.5f);
        return rounded / scale;
    }
}
