using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object, two drop points, the winning one tried first and needing a closer drop (half a unit
/// inside the radius) than the losing one. No flag is set: the counted drop takes the object's drags away.
/// </summary>
public sealed class Level_82 : Level
{
    public SceneObject objDrag = null!, targetWin = null!, targetLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f, offset;
    public Vector3 targetScale, originalScale;

    /// <summary>How much closer than <see cref="offset"/> the winning point wants the drop.</summary>
    const float WinMargin = 0.5f;

    protected override void Start() => PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItem() => DragLift.Lift(objDrag, targetScale);

    public void EndDragItem()
    {
        int hit = DropTest.Within(objDrag, targetWin, offset - WinMargin) ? 0
            : DropTest.Within(objDrag, targetLose, offset) ? 1
            : -1;
        switch (EndDrop(objDrag, originalScale, posDefault, hit))
        {
            case 0: DOWin(); break;
            case 1: DOLose(); break;
        }
    }

    public override void OnUpdate() => base.OnUpdate();
}
