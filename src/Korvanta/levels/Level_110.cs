using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>Carrying the wrong object onto its drop point loses; a finished gesture wins, with the reaction character.</summary>
public sealed class Level_110 : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the drop point, in world units (strictly less counts).</summary>
    public float offset;
    public SceneObject target = null!;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    public void DragItemLose() => RaisedLift(objDragLose, targetScale, canvas);

    public void EndDragItemLose()
    {
        if (RaisedDropInside(objDragLose, originalScale, posDefault, canvas, target, offset)) LoseFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(emoji: true);
    }
}
