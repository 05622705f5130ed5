using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Carrying the wrong object onto its drop point loses; a tap on the win object wins, but not while
/// that object is held or on its way home, so one finger cannot carry it and win at once. The scene's
/// gestures end nothing.
/// </summary>
public sealed class Level_123 : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
    public float offset;
    public SceneObject target = null!;
    /// <summary>Set from the first drag event until the slide home after a miss is over.</summary>
    public bool isDragging;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    public void DragItemLose()
    {
        if (Decided) return;
        isDragging = true;
        RaisedLift(objDragLose, targetScale, canvas);
    }

    public void EndDragItemLose()
    {
        canvas.overrideSorting = false;
        DragLift.Lower(objDragLose, originalScale);
        if (!DropTest.Inside(objDragLose, target, offset))
        {
            SnapBack.Home(objDragLose, posDefault).OnComplete(() => isDragging = false);
            return;
        }
        DropTest.Settle(objDragLose);
        HideHint();
        if (!Decided) LoseFinish();
    }

    public void TapWin()
    {
        if (isDragging || Decided) return;
        WinFinish();
    }

    public override void OnUpdate() { }
}
