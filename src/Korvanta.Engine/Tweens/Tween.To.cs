/*
 * Creates tweens that read and write a value through delegates, for values that are not built-in
 * properties of a scene object. Each overload pairs its value type with the matching math type as
 * type arguments of ValueTweener.
 */
using System.Numerics;

namespace Korvanta.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens any number from its value at the start to an end, through a getter and a setter.</summary>
    public static Tweener To(TweenOwner owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        new ValueTweener<float, FloatMath>(owner, getter, setter, to, duration);

    /// <summary>
    /// The owner converts implicitly from a world, scene object, transform or component; an object
    /// outside a world throws.
    /// </summary>
    public static Tweener To(TweenOwner owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new ValueTweener<Vector2, Vector2Math>(owner, getter, setter, to, duration);

    public static Tweener To(TweenOwner owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new ValueTweener<Vector3, Vector3Math>(owner, getter, setter, to, duration);

    public static Tweener To(TweenOwner owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new ValueTweener<Color, ColorMath>(owner, getter, setter, to, duration);
}
