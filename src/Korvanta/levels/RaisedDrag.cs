using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The drag of one object that is carried above the rest of the level on its own canvas: the lift is
/// guarded and raises the canvas; the drop lowers it again, scales back and tests its one place
/// (strictly inside the radius) without a guard, so a late hit still settles the object but ends nothing.
/// </summary>
public abstract partial class Level
{
    /// <summary>The drag event: unless the level has decided, the lift and the canvas raised above the scene.</summary>
    protected void RaisedLift(SceneObject obj, Vector3 targetScale, Canvas canvas)
    {
        if (Decided) return;
        DragLift.Lift(obj, targetScale);
        canvas.overrideSorting = true;
    }

    /// <summary>
    /// The drop: the canvas back in the scene, then <see cref="EndDrop(SceneObject, Vector3, Vector2, bool)"/>
    /// with a hit strictly less than <paramref name="offset"/> from the place. True only for a hit while
    /// the level is still open, for the caller's ending.
    /// </summary>
    protected bool RaisedDropInside(SceneObject obj, Canvas canvas, Vector3 originalScale, Vector2 posDefault, SceneObject place, float offset)
    {
        canvas.overrideSorting = false;
        return EndDrop(obj, originalScale, posDefault, DropTest.Inside(obj, place, offset)) && !Decided;
    }
}
