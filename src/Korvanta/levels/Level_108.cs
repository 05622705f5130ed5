using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The wrong object may be carried about inside an area and slides home when let go there; let go
/// outside it, it is gone and the level loses. A finished gesture wins, with the reaction character.
/// </summary>
public sealed class Level_108 : Level
{
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Corners of the area the object may be let go in, by world position; its edges are inside.</summary>
    public SceneObject limitTopRight = null!, limitBottomLeft = null!;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    public void DragItemLose() => RaisedLift(objDragLose, targetScale, canvas);

    public void EndDragItemLose()
    {
        DragLift.Lower(objDragLose, originalScale);
        canvas.overrideSorting = false;
        if (DropTest.InsideArea(objDragLose, limitTopRight, limitBottomLeft))
        {
            SnapBack.Home(objDragLose, posDefault);
            return;
        }
        DropTest.Settle(objDragLose);
        if (Decided) return;
        objDragLose.SetActive(false);
        HideHint();
        LoseFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) WinFinish(emoji: true);
    }
}
