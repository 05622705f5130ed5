using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object, two drop points of the same radius, the winning one tried first. No flag is set:
/// the counted drop takes the object's drags away.
/// </summary>
public sealed class Level_86 : Level
{
    public SceneObject objDrag = null!, targetWin = null!, targetLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f, offset;
    public Vector3 targetScale, originalScale;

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

    public override void OnUpdate() => base.OnUpdate();
}
