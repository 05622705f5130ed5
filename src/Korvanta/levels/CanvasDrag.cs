using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The lift and the drop of a dragged object that draws above the scene while it is held: its
/// canvas overrides the sorting from the first drag event until the drop.
/// </summary>
public abstract partial class Level
{
    /// <summary>The drag event: unless the level has decided, the lift, with the canvas drawn on top.</summary>
    protected void GuardedCanvasLift(SceneObject obj, Canvas canvas, Vector3 targetScale)
    {
        if (Decided) return;
        DragLift.Lift(obj, targetScale);
        canvas.overrideSorting = true;
    }

    /// <summary>
    /// The drop, tested whatever the level has decided: the object shrinks back and its canvas sorts
    /// with the scene again; a hit lies strictly within <paramref name="offset"/> of the place. Returns
    /// true only for a hit while the level is still undecided, so a late hit settles the object and
    /// ends nothing.
    /// </summary>
    protected bool CanvasDropInside(SceneObject obj, Canvas canvas, Vector3 originalScale, Vector2 posDefault, SceneObject place, float offset)
    {
        canvas.overrideSorting = false;
        return EndDrop(obj, originalScale, posDefault, DropTest.Inside(obj, place, offset)) && !Decided;
    }
}
