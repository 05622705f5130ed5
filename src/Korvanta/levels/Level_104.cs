using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carry one object to its drop point to win, with a before and after swap and the reaction character;
/// a finished gesture loses with a swap of its own.
/// </summary>
public sealed class Level_104 : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the drop point, in world units (strictly less counts).</summary>
    public float offset;
    public SceneObject target = null!;
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset))
            WinFinish(beforeWin, afterWin, emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish(beforeLose, afterLose);
    }
}
