using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One dragged object and two drop points, both to be hit strictly inside the radius: the win point
/// is tried first; the lose point loses and brings the reaction character in.
/// </summary>
public sealed class Level_50 : OwnFlagsLevel
{
    public SceneObject objDrag = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public SceneObject targetWin = null!, targetLose = null!;
    public float offset;

    protected override void Start()
    {
        PrepareDrag(objDrag, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDrag.GetComponent<Canvas>()!;
    }

    public void DragItem()
    {
        if (Decided) return;
        DragLift.Lift(objDrag, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItem()
    {
        canvas.overrideSorting = false;
        int hit = EndDrop(objDrag, originalScale, posDefault, DropTest.FirstInside(objDrag, offset, targetWin, targetLose));
        if (hit < 0 || Decided) return;
        if (hit == 0) WinFinish();
        else LoseFinish(emoji: true);
    }

    public override void OnUpdate() => base.OnUpdate();
}
