using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap makes an object rise with its sound, and when it is up the level is won. Nothing loses. The
/// level keeps only a win flag of its own (the base pair stays false, so tap-to-wobble objects keep
/// answering after the win); no gesture decides it.
/// </summary>
public sealed class Level_14 : Level
{
    public const float RiseHeight = 300f;
    public const float RiseSeconds = 1f;

    public SceneObject objWin = null!;
    public new bool isWin;
    public AudioClip sfxSubmarine = null!;

    public void InteractiveWin()
    {
        if (isWin) return;
        isWin = true;
        SoundManager.instance?.PlayAudioClip(sfxSubmarine);
        var p = objWin.Transform.LocalPosition;
        objWin.Transform.LocalMoveTo(new Vector3(p.X, p.Y + RiseHeight, 0), RiseSeconds).OnComplete(() =>
        {
            DOWin();
            ShowEmoji();
        });
    }
}
