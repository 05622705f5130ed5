using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carry one object to its drop point to win: the basket there is replaced by its after look and the
/// reaction character comes in. A finished gesture loses.
/// </summary>
public sealed class Level_101 : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the drop point, in world units (strictly less counts).</summary>
    public float offset;
    public SceneObject target = null!;
    public SceneObject basket = null!, basketAfter = null!;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset))
            WinFinish(basket, basketAfter, emoji: true);
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
