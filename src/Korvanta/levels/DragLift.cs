using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The lift of a dragged object: taken from its rest pose when the level starts, it grows while held
/// and follows the finger, and shrinks back to rest when dropped.
/// </summary>
public static class DragLift
{
    /// <summary>Seconds the grow and the shrink take.</summary>
    public const float ScaleSeconds = 0.1f;

    /// <summary>The home position: the object's local x and y.</summary>
    public static Vector2 Home(SceneObject obj)
    {
        var p = obj.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Scale while lifted (z is 0) and at rest, from the object's local scale now.</summary>
    public static (Vector3 targetScale, Vector3 originalScale) Scales(SceneObject obj, float percentScale)
    {
        var s = obj.Transform.LocalScale;
        return (new Vector3(s.X * percentScale / 100f, s.Y * percentScale / 100f, 0), s);
    }

    /// <summary>Grows the object towards its lifted scale and puts it under the finger. Runs at every drag event.</summary>
    public static void Lift(SceneObject obj, Vector3 targetScale)
    {
        obj.Transform.ScaleTo(targetScale, ScaleSeconds);
        FollowPointer(obj);
    }

    /// <summary>Puts the object under the finger, on local z 0.</summary>
    public static void FollowPointer(SceneObject obj) => FollowPointer(obj, 0);

    /// <summary>Puts the object under the finger, on the given local z (a level that carries things in front of its scene).</summary>
    public static void FollowPointer(SceneObject obj, float localZ)
    {
        var t = obj.Transform;
        InputUtil.FollowPointer(t);
        var local = t.LocalPosition;
        t.LocalPosition = new Vector3(local.X, local.Y, localZ);
    }

    /// <summary>Shrinks the object back to its rest scale.</summary>
    public static Tweener Lower(SceneObject obj, Vector3 originalScale) => obj.Transform.ScaleTo(originalScale, ScaleSeconds);
}
