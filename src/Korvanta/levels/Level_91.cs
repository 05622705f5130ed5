using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One object wins when dropped strictly inside its target's radius. It keeps drawing above the scene
/// from its first drag on, also after a miss has slid it home, so it is never hidden behind what it
/// was carried over. The scene's finished gesture loses, and the reaction character comes in.
/// </summary>
public sealed class Level_91 : OwnFlagsLevel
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

    public void DragItemWin()
    {
        if (Decided) return;
        DragLift.Lift(objDragWin, targetScale);
        canvas.overrideSorting = true;
    }

    public void EndDragItemWin()
    {
        canvas.overrideSorting = true;
        if (EndDrop(objDragWin, originalScale, posDefault, DropTest.Inside(objDragWin, target, offset)) && !Decided) WinFinish();
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish(emoji: true);
    }
}
