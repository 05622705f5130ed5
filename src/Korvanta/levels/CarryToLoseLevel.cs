using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The common shape of a level whose carried object is the trap: it draws above the scene while
/// held, a drop strictly inside its drop point's radius loses, any other drop slides it home, and
/// the scene's finished gesture wins. Base flags. A level on it says only how it wins and loses
/// (by default the plain loss and a win with the reaction character).
/// </summary>
public abstract class CarryToLoseLevel : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
    public float offset;
    public SceneObject target = null!;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    /// <summary>The poses and reactions of the loss.</summary>
    protected virtual void FinishLose() => LoseFinish();

    /// <summary>The poses and reactions of the win.</summary>
    protected virtual void FinishWin() => WinFinish(emoji: true);

    /// <summary>Runs as each drag of the trap begins while the level is open, before the lift.</summary>
    protected virtual void OnLift() { }

    public void DragItemLose()
    {
        if (Decided) return;
        OnLift();
        RaisedLift(objDragLose, targetScale, canvas);
    }

    public void EndDragItemLose()
    {
        if (RaisedDropInside(objDragLose, originalScale, posDefault, canvas, target, offset)) FinishLose();
    }

    public override void OnUpdate()
    {
        if (!Decided) FinishWin();
    }
}
