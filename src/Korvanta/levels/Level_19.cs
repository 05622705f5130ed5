using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Tapping the tree shakes it with a clip: the hidden pictures in it show themselves and drop, each
/// by its own random distance, and the level is won 2 s after the tap. Tapping a basket shakes it
/// and loses half a second later. Other things may wobble when tapped.
/// </summary>
public sealed class Level_19 : OwnFlagsLevel
{
    public SceneObject tree = null!;
    /// <summary>The pictures hidden in the tree; the shake makes them appear and fall.</summary>
    public List<Image> bugs = new();
    public AudioClip? sfxVibrateTree;

    const float ShakeDegrees = 1f;
    const float AppearSeconds = 0.25f;
    const float FallSeconds = 1f;
    const float FallMin = 400f;
    const float FallMax = 700f;
    /// <summary>From the shake's ending call to the win: 0.5 s plus this makes the 2 s after the tap.</summary>
    const float WinAfterFall = 1.5f;

    /// <summary>A wobble of one degree; bound to taps on things that do nothing else.</summary>
    public void Vibrate(SceneObject obj) => Shake.Vibrate(obj, ShakeDegrees);

    public void VibrateTree(Callback? callback) => Shake.ThenEnding(this, tree, ShakeDegrees, callback);

    public void VibrateBasket(Callback? callback, SceneObject basket) => Shake.ThenEnding(this, basket, ShakeDegrees, callback);

    public void TapTree()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxVibrateTree);
        HideHint();
        VibrateTree(() =>
        {
            foreach (var image in bugs)
                image.FadeTo(1f, AppearSeconds).OnComplete(() => Fall(image));
            TaskUtil.Delay(this, OnUpdate, WinAfterFall);
        });
    }

    /// <summary>The scene passes the basket that was tapped.</summary>
    public void TapBasket(SceneObject basket)
    {
        if (!BeginLose()) return;
        HideHint();
        VibrateBasket(DOLose, basket);
    }

    /// <summary>The tree's fall ends here, after its flag is already set, so there is no guard.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        DOWin();
    }

    void Fall(Image image)
    {
        var t = image.Transform;
        float drop = World.Random.Range(FallMin, FallMax);
        var local = t.LocalPosition;
        t.LocalMoveTo(new Vector2(local.X, local.Y - drop), FallSeconds);
    }
}
