using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carrying the wrong object onto its drop point loses, with the reaction character; the scene's
/// finished gesture wins.
/// </summary>
public sealed class Level_127 : Level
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

    public void DragItemLose() => RaisedLift(objDragLose, targetScale, canvas);

    public void EndDragItemLose()
    {
        if (RaisedDropInside(objDragLose, originalScale, posDefault, canvas, target, offset)) LoseFinish(emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish();
    }
}
