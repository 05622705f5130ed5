using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A button that pops up and back (0.05 s each way) with the button sound before its action runs, so
/// the action comes 0.1 s after the click and taps during the pop are dropped.
/// </summary>
public sealed class BaseButton : Component
{
    public const float PopSeconds = 0.05f;

    /// <summary>The button's action, run when the pop has finished.</summary>
    public SceneEvent completedAnimCallback = new();
    public float percentScale = 110f;
    public bool isAnimRun;
    public bool isSound = true;

    public void ButtonClick()
    {
        if (isAnimRun) return;
        if (isSound && SoundManager.instance is { } sound) sound.PlayAudioClip(sound.mainButton);
        isAnimRun = true;
        var rest = Transform.LocalScale;
        var popped = new Vector3(rest.X * percentScale / 100f, rest.Y * percentScale / 100f, 0);
        Transform.ScaleTo(popped, PopSeconds).OnComplete(() =>
            Transform.ScaleTo(rest, PopSeconds).OnComplete(() =>
            {
                isAnimRun = false;
                completedAnimCallback.Invoke();
            }));
    }
}
