using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The drag handlers of a level whose carried object draws above the scene only while it is held,
/// and whose drop counts strictly inside the target's radius.
/// </summary>
public abstract partial class Level
{
    /// <summary>
    /// The drag event, unless the level has decided: the carry is no swipe (the swipe tracker's stroke
    /// ends), the object lifts under the finger and its canvas draws above the scene.
    /// </summary>
    protected void RaisedLift(SceneObject obj, Vector3 targetScale, Canvas canvas)
    {
        if (Decided) return;
        CancelSwipeStroke();
        DragLift.Lift(obj, targetScale);
        canvas.overrideSorting = true;
    }

    /// <summary>
    /// The drop: the canvas sinks back into the scene, then the object settles on a hit strictly
    /// inside <paramref name="offset"/> of the target or slides home. True for a hit while the level
    /// is still undecided, for the caller's ending.
    /// </summary>
    protected bool RaisedDropInside(SceneObject obj, Vector3 originalScale, Vector2 posDefault, Canvas canvas, SceneObject target, float offset)
    {
        canvas.overrideSorting = false;
        return EndDrop(obj, originalScale, posDefault, DropTest.Inside(obj, target, offset)) && !Decided;
    }
}
