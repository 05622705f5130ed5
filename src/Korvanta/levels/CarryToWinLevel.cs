using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The script several levels share word for word, their scenes being all that differs: carry the
/// object strictly inside its drop point's radius to win with the reaction character; the scene's
/// finished gesture loses. The carried object draws above the scene while held. Base flags.
/// </summary>
public abstract class CarryToWinLevel : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public float offset;
    public SceneObject target = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin()
    {
        if (Decided) return;
        DragLift.Lift(objDragWin, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItemWin()
    {
        canvas.overrideSorting = false;
        if (EndDrop(objDragWin, originalScale, posDefault, DropTest.Inside(objDragWin, target, offset)) && !Decided)
            WinFinish(emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
