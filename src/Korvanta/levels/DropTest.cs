using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>Where a dropped object landed, and what a counted drop does to it.</summary>
public static class DropTest
{
    /// <summary>How far (local units, strictly more) from home a drag-away drop must land.</summary>
    public const float AwayDistance = 200f;

    /// <summary>Distance between the world positions in x and y; z is ignored.</summary>
    public static float Distance(SceneObject obj, Transform target)
    {
        var a = obj.Transform.Position;
        var b = target.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>A hit when the distance is at most <paramref name="offset"/>.</summary>
    public static bool Within(SceneObject obj, Transform target, float offset) => Distance(obj, target) <= offset;

    public static bool Within(SceneObject obj, SceneObject target, float offset) => Within(obj, target.Transform, offset);

    /// <summary>The index of the first place within <paramref name="offset"/> (at most) of the object, in the order given, or -1.</summary>
    public static int FirstWithin(SceneObject obj, float offset, params SceneObject[] places)
    {
        for (int i = 0; i < places.Length; i++)
            if (Within(obj, places[i], offset)) return i;
        return -1;
    }

    /// <summary>The index of the first place strictly within <paramref name="offset"/> of the object, in the order given, or -1.</summary>
    public static int FirstInside(SceneObject obj, float offset, params SceneObject[] places)
    {
        for (int i = 0; i < places.Length; i++)
            if (Inside(obj, places[i], offset)) return i;
        return -1;
    }

    /// <summary>A hit when the distance is less than <paramref name="offset"/>.</summary>
    public static bool Inside(SceneObject obj, Transform target, float offset) => Distance(obj, target) < offset;

    public static bool Inside(SceneObject obj, SceneObject target, float offset) => Inside(obj, target.Transform, offset);

    /// <summary>A drag-away hit: the local position lies more than <see cref="AwayDistance"/> from home.</summary>
    public static bool MovedAway(SceneObject obj, Vector2 posDefault)
    {
        var p = obj.Transform.LocalPosition;
        return Vector2.Distance(new Vector2(p.X, p.Y), posDefault) > AwayDistance;
    }

    /// <summary>Whether the world position lies in the area between two corners, edges included.</summary>
    public static bool InsideArea(SceneObject obj, SceneObject limitTopRight, SceneObject limitBottomLeft)
    {
        var p = obj.Transform.Position;
        var topRight = limitTopRight.Transform.Position;
        var bottomLeft = limitBottomLeft.Transform.Position;
        return p.X <= topRight.X && p.Y <= topRight.Y && p.X >= bottomLeft.X && p.Y >= bottomLeft.Y;
    }

    /// <summary>A counted drop: the object takes no more drags.</summary>
    public static void Settle(SceneObject obj)
    {
        if (obj.GetComponent<PointerEvents>() is { } events) events.Enabled = false;
    }
}
