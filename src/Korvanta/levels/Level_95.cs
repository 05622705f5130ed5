using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object and two places of the same radius, edge included: the winning place is tried first.
/// The level keeps no end flags; a counted drop settles the object, which is what stops it. So the
/// scene's tap-to-wobble things keep answering after the ending.
/// </summary>
public sealed class Level_95 : Level
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    /// <summary>Hit radius of both places, in world units; a drop exactly this far away hits.</summary>
    public float offset;
    public SceneObject targetWin = null!, targetLose = null!;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem()
    {
        switch (EndDrop(objDrag, originalScale, posDefault, DropTest.FirstWithin(objDrag, offset, targetWin, targetLose)))
        {
            case 0: DOWin(); break;
            case 1: DOLose(); break;
        }
    }
}
