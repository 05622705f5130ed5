using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object and two places to drop it, the winning place tested first; either hit hides the object
/// and shows its own after object. No end flags: a hit disables the object's pointer events, so no
/// second drop can follow, and nothing else ends the level.
/// </summary>
public sealed class Level_59 : Level
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public SceneObject targetWin = null!, targetLose = null!;
    /// <summary>Hit radius of both places, in world units.</summary>
    public float offset;
    public SceneObject afterLose = null!, afterWin = null!;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem()
    {
        switch (EndDrop(objDrag, originalScale, posDefault, DropTest.FirstWithin(objDrag, offset, targetWin, targetLose)))
        {
            case 0:
                Swap(objDrag, afterWin);
                DOWin();
                break;
            case 1:
                Swap(objDrag, afterLose);
                DOLose();
                break;
        }
    }

    public override void OnUpdate() => base.OnUpdate();
}
