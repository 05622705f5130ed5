using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One thing to drag and two places to drop it, the winning place tried first, so a drop that
/// reaches both wins. The level keeps no end flags: a counted drop takes the object's drags away,
/// and it is the only way the level ends. A finished gesture changes nothing (the base hook).
/// </summary>
public sealed class Level_38 : Level
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject targetWin = null!, targetLose = null!;
    /// <summary>Hit radius for both drop points, in world units (a drop this far away still hits).</summary>
    public float offset;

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
