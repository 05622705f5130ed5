/*
 * Start fills the home position and both scales that the drag handlers reuse, so it must run
 * before the first drag; Decided lets only the first ending count.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>Carrying the object onto its drop point loses; the scene's gesture wins.</summary>
public sealed class Level_74 : Level
{
    public SceneObject objDragLose = null!;
    public SceneObject objAfterLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public float offset;
    public SceneObject target = null!;

    protected override void Start() => PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);

    public void DragItemLose()
    {
        if (!Decided) DragLift.Lift(objDragLose, targetScale);
    }

    public void EndDragItemLose()
    {
        // EndDrop stands left of && so that a release after the ending still gets its drop
        // handling; only the loss is skipped.
        if (EndDrop(objDragLose, originalScale, posDefault, DropTest.Inside(objDragLose, target, offset)) && !Decided)
            LoseFinish(objDragLose, objAfterLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish();
    }
}
