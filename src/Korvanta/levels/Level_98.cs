using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object wins when dropped strictly inside its target's radius, drawing above the scene while
/// held. The scene's finished gesture loses. A drag carries the object and is no swipe, so it ends
/// the swipe tracker's stroke.
/// </summary>
public sealed class Level_98 : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    public SceneObject target = null!;
    /// <summary>Hit radius of the target, in world units; a drop exactly this far away misses.</summary>
    public float offset;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset)) WinFinish();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish();
    }
}
