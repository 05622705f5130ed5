using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The common shape of a level whose carried object is the answer: it draws above the scene while
/// held, a drop strictly inside its drop point's radius wins, any other drop slides it home, and the
/// scene's finished gesture loses. Base flags. A level on it says only how it wins and loses (by
/// default a win with the reaction character and the plain loss).
/// </summary>
public abstract class CarryToWinLevel : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
    public float offset;
    public SceneObject target = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    /// <summary>The poses and reactions of the win.</summary>
    protected virtual void FinishWin() => WinFinish(emoji: true);

    /// <summary>The poses and reactions of the loss.</summary>
    protected virtual void FinishLose() => LoseFinish();

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset)) FinishWin();
    }

    public override void OnUpdate()
    {
        if (!Decided) FinishLose();
    }
}
