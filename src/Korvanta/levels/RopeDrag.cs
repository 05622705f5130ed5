using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A rope drawn from a fixed point to the dragged object: point 0 of the line is the fixed end
/// (<c>startPos</c>), point 1 the end that moves with the object (<c>endPos</c>, normally its child).
/// </summary>
public static class RopeDrag
{
    /// <summary>Level start: both ends at the fixed point.</summary>
    public static void Reset(LineRenderer line, Transform startPos)
    {
        line.start = XY(startPos.Position);
        line.end = XY(startPos.Position);
    }

    /// <summary>Point 1 to where the moving end is now; after each pointer move.</summary>
    public static void Follow(LineRenderer line, Transform endPos) => line.end = XY(endPos.Position);

    /// <summary>A missed drop: the object snaps back home and the rope follows it every step of the way.</summary>
    public static Tweener SnapBack(SceneObject obj, Vector2 posDefault, LineRenderer line, Transform startPos, Transform endPos)
    {
        line.start = XY(startPos.Position);
        return Korvanta.SnapBack.Home(obj, posDefault).OnUpdate(() => Follow(line, endPos));
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
