using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap drops the coconut 75 units, and the level is won with the reaction character once it has
/// landed. The scene's gestures end nothing.
/// </summary>
public sealed class Level_122 : Level
{
    public SceneObject coconut = null!;

    /// <summary>How far the coconut drops, in local units, and how long it takes.</summary>
    public const float DropDistance = 75f;
    public const float DropSeconds = 0.25f;

    public void TapWin()
    {
        if (!BeginWin()) return;
        HideHint();
        var t = coconut.Transform;
        var from = t.LocalPosition;
        t.LocalMoveTo(new Vector3(from.X, from.Y - DropDistance, from.Z), DropSeconds).OnComplete(() =>
        {
            DOWin();
            ShowEmoji();
        });
    }

    public override void OnUpdate() { }
}
