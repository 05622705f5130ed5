using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Carry one object to its drop point to win: it shrinks away to nothing and is hidden, while the win
/// goes ahead at once. A finished gesture loses, with the reaction character.
/// </summary>
public sealed class Level_109 : Level
{
    public SceneObject objDragWin = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius of the drop point, in world units (strictly less counts).</summary>
    public float offset;
    public SceneObject target = null!;

    /// <summary>How long the object takes to shrink away after a winning drop.</summary>
    public const float VanishSeconds = 0.5f;

    protected override void Start()
    {
        PrepareDrag(objDragWin, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragWin.GetComponent<Canvas>()!;
    }

    public void DragItemWin() => RaisedLift(objDragWin, targetScale, canvas);

    public void EndDragItemWin()
    {
        if (!RaisedDropInside(objDragWin, originalScale, posDefault, canvas, target, offset)) return;
        var obj = objDragWin;
        obj.Transform.ScaleTo(Vector3.Zero, VanishSeconds).OnComplete(() => obj.SetActive(false));
        WinFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish(emoji: true);
    }
}
