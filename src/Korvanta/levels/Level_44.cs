using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A roped object with two drop points: on the win point it wins, else on the lose point it loses,
/// else it slides home with the rope following it. At rest the rope is a still picture; from the first
/// drag event until it is home again a drawn line takes its place. The level keeps no end flags: a
/// counted drop switches the object's pointer events off, so nothing can end it a second time.
/// </summary>
public sealed class Level_44 : Level
{
    /// <summary>The rope's picture at rest.</summary>
    public SceneObject realLine = null!;
    /// <summary>The roped object.</summary>
    public SceneObject objDrag = null!;
    public SceneObject targetWin = null!, targetLose = null!;
    /// <summary>The hit radius of both drop points, edge included.</summary>
    public float offset;
    public Vector2 posDefault;
    public LineRenderer lineRenderer = null!;
    /// <summary>The rope's fixed end, and the end that moves with <see cref="objDrag"/>.</summary>
    public SceneObject startPos = null!, endPos = null!;

    protected override void Start()
    {
        posDefault = DragLift.Home(objDrag);
        RopeDrag.Reset(lineRenderer, startPos.Transform);
    }

    public void DragItem()
    {
        if (realLine.ActiveInHierarchy)
        {
            realLine.SetActive(false);
            lineRenderer.SceneObject.SetActive(true);
        }
        DragLift.FollowPointer(objDrag);
        RopeDrag.Follow(lineRenderer, endPos.Transform);
    }

    public void EndDragItem()
    {
        switch (DropTest.FirstWithin(objDrag, offset, targetWin, targetLose))
        {
            case 0:
                Counted();
                DOWin();
                return;
            case 1:
                Counted();
                DOLose();
                return;
        }
        RopeDrag.SnapBack(objDrag, posDefault, lineRenderer, startPos.Transform, endPos.Transform).OnComplete(() =>
        {
            realLine.SetActive(true);
            lineRenderer.SceneObject.SetActive(false);
        });
    }

    void Counted()
    {
        DropTest.Settle(objDrag);
        HideHint();
    }

    public override void OnUpdate() => base.OnUpdate();
}
