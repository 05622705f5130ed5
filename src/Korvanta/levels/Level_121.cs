using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap on the win object pushes it down, swells the balloon and lets it back up, and the level is
/// won when it is up again; carrying the wrong object onto its drop point loses, and so does the
/// scene's finished gesture.
/// </summary>
public sealed class Level_121 : Level
{
    public SceneObject objTapWin = null!, balloon = null!;
    public SceneObject objDragLose = null!;
    public Vector2 posDefault;
    public float percentScale = 130f;
    public Vector3 targetScale, originalScale;
    public Canvas canvas = null!;
    /// <summary>Hit radius around the target, in world units; a drop exactly this far misses.</summary>
    public float offset;
    public SceneObject target = null!;

    /// <summary>The push: how far the win object goes down and comes back up, and how long each part takes.</summary>
    public const float PushDistance = 25f;
    public const float PushDownSeconds = 0.5f, SwellSeconds = 0.25f, PushUpSeconds = 0.25f;
    /// <summary>How much the balloon grows, of its size when the push has gone down.</summary>
    public const float SwellFactor = 1.2f;

    protected override void Start()
    {
        PrepareDrag(objDragLose, percentScale, out posDefault, out targetScale, out originalScale);
        canvas = objDragLose.GetComponent<Canvas>()!;
    }

    public void TapWin()
    {
        if (!BeginWin()) return;
        MoveY(objTapWin, -PushDistance, PushDownSeconds).OnComplete(() =>
            // The swell starts from the balloon as it is now, and the way up from where the push got to.
            balloon.Transform.ScaleTo(balloon.Transform.LocalScale * SwellFactor, SwellSeconds).OnComplete(() =>
                MoveY(objTapWin, PushDistance, PushUpSeconds).OnComplete(DOWin)));
    }

    static Tweener MoveY(SceneObject obj, float by, float seconds)
    {
        var t = obj.Transform;
        var from = t.LocalPosition;
        return t.LocalMoveTo(new Vector3(from.X, from.Y + by, from.Z), seconds);
    }

    public void DragItemLose() => RaisedLift(objDragLose, targetScale, canvas);

    public void EndDragItemLose()
    {
        if (RaisedDropInside(objDragLose, originalScale, posDefault, canvas, target, offset)) LoseFinish();
    }

    public override void OnUpdate()
    {
        if (!Decided) LoseFinish();
    }
}
