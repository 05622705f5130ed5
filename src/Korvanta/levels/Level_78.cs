/*
 * A drop on the target and a finished gesture compete to end the level, and Decided keeps the
 * later one from finishing it again.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>Carrying the object onto its drop point loses; the scene's gesture wins and swaps the win objects.</summary>
public sealed class Level_78 : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public float offset;
    public SceneObject target = null!;
    public SceneObject objWin = null!, objWinAfter = null!;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItemLose()
    {
        if (!Decided) DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragItemLose()
    {
        // Inside is strict: with offset 2, a drop 1.9 away loses, while one exactly 2 away is a
        // miss.
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Inside(objDragLose, target, offset)) && !Decided)
            LoseFinish();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Decided is the only condition here, so calling this without a finished gesture would win
        // the level.
        if (!Decided) WinFinish(objWin, objWinAfter);
    }
}
