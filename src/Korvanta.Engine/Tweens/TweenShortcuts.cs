using System.Numerics;

namespace Korvanta.Engine.Tweens;

/// <summary>Tweens of transforms, graphics and canvas groups, and killing an object's tweens.</summary>
public static class TweenShortcuts
{
    /// <summary>Moves the world position.</summary>
    public static Tweener MoveTo(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, () => t.Position, v => t.Position = v, to, duration);

    /// <summary>Moves the world position in x and y; z stays.</summary>
    public static Tweener MoveTo(this Transform t, Vector2 to, float duration) =>
        Tween.To(t, () => XY(t.Position), v => t.Position = new Vector3(v, t.Position.Z), to, duration);

    /// <summary>Moves the position in the parent's space.</summary>
    public static Tweener LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    /// <summary>Moves the position in the parent's space in x and y; z stays.</summary>
    public static Tweener LocalMoveTo(this Transform t, Vector2 to, float duration) =>
        Tween.To(t, () => XY(t.LocalPosition), v => t.LocalPosition = new Vector3(v, t.LocalPosition.Z), to, duration);

    /// <summary>Moves the anchored position (the "position" of scene files).</summary>
    public static Tweener AnchoredMoveTo(this Transform t, Vector2 to, float duration) =>
        Tween.To(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration);

    public static Tweener ScaleTo(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>Scales x and y; z stays.</summary>
    public static Tweener ScaleTo(this Transform t, Vector2 to, float duration) =>
        Tween.To(t, () => XY(t.LocalScale), v => t.LocalScale = new Vector3(v, t.LocalScale.Z), to, duration);

    /// <summary>Scales evenly on every axis.</summary>
    public static Tweener ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    /// <summary>Turns the world rotation to an angle in degrees (counter-clockwise), the long way if that is what the numbers say.</summary>
    public static Tweener RotateTo(this Transform t, float degrees, float duration) =>
        Tween.To(t, () => t.Rotation, v => t.Rotation = v, degrees, duration);

    /// <summary>Fades the graphic's colour alpha; its other channels stay free for other tweens.</summary>
    public static Tweener FadeTo(this Graphic g, float alpha, float duration) =>
        Tween.To(g, () => g.Alpha, v => g.Alpha = v, alpha, duration);

    public static Tweener ColorTo(this Graphic g, Color to, float duration) =>
        Tween.To(g, () => g.color, v => g.color = v, to, duration);

    /// <summary>Fades the whole subtree under the group.</summary>
    public static Tweener FadeTo(this CanvasGroup g, float alpha, float duration) =>
        Tween.To(g, () => g.alpha, v => g.alpha = v, alpha, duration);

    /// <summary>Kills every tween whose target lives on this object (its transform, its components or itself).</summary>
    public static int KillTweens(this SceneObject obj, bool complete = false) =>
        obj.World?.Tweens.Kill(obj, complete) ?? 0;

    public static int KillTweens(this Transform t, bool complete = false) => t.SceneObject.KillTweens(complete);

    public static int KillTweens(this Component c, bool complete = false) => c.SceneObject.KillTweens(complete);

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
