/*
 * Supplies ValueTweener's arithmetic through static interface members, so the struct given as its
 * TMath picks Lerp and Add by type, with no instance or delegate involved.
 */
using System.Numerics;

namespace Korvanta.Engine.Tweens;

/// <summary>The arithmetic a tweened value type needs.</summary>
internal interface IValueMath<T>
{
    static abstract T Lerp(T from, T to, float t);
    static abstract T Add(T a, T b);
}

internal readonly struct FloatMath : IValueMath<float>
{
    /// <summary>
    /// Leaves t unclamped, so an ease that overshoots carries through: from 0 to 10 at 1.1 gives
    /// 11.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float a, float b) => a + b;
}

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct Vector3Math : IValueMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal readonly struct ColorMath : IValueMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);
    /// <summary>
    /// Alpha is summed too, so a relative colour tween offsets all four channels.
    /// </summary>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
