using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The drag handlers of a level whose drags are guarded: once the level has decided, a drag event
/// and a drop do nothing at all (no lift, no slide home, no fail sound).
/// </summary>
public abstract partial class Level
{
    /// <summary>The drag event: the lift, unless the level has decided.</summary>
    protected void GuardedLift(SceneObject obj, Vector3 targetScale)
    {
        if (!Decided) DragLift.Lift(obj, targetScale);
    }

    /// <summary>
    /// The drop on one place, unless the level has decided: a hit when the object lies at most
    /// <paramref name="offset"/> from the place (see <see cref="EndDrop(SceneObject, Vector3, Vector2, bool)"/>).
    /// Returns the hit, for the caller's ending; false once decided.
    /// </summary>
    protected bool GuardedDropOn(SceneObject obj, Vector3 originalScale, Vector2 posDefault, SceneObject place, float offset) =>
        !Decided && EndDrop(obj, originalScale, posDefault, DropTest.Within(obj, place, offset));

    /// <summary>
    /// The drop on several places tried in turn, unless the level has decided: the index of the first
    /// place within <paramref name="offset"/> (at most), or -1 for none and once decided.
    /// </summary>
    protected int GuardedDropFirst(SceneObject obj, Vector3 originalScale, Vector2 posDefault, float offset, params SceneObject[] places) =>
        Decided ? -1 : EndDrop(obj, originalScale, posDefault, DropTest.FirstWithin(obj, offset, places));
}
