using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Dragging the object more than 200 units from its place loses; a shorter drag slides it home.
/// The scene's finished gesture wins and swaps the before picture for the after one.
/// </summary>
public sealed class Level_28 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!, objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItemLose() => GuardedLift(objDragLose, targetScale);

    /// <summary>No guard before the drop: after the ending a long drag is still spent, but decides nothing.</summary>
    public void EndDragItemLose()
    {
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.MovedAway(objDragLose, posDefault)) && !Decided) LoseFinish();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(beforeWin, afterWin);
    }
}
