using Korvanta.Engine;
using Korvanta.Engine.Tweens;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Two things to tap: the right one wobbles with its sound and wins when the wobble is over, with the
/// reaction character; the wrong one loses at once with its own sound. No gesture ends this level.
/// </summary>
public sealed class Level_76 : Level
{
    public SceneObject objWin = null!;
    public SceneObject objLose = null!, objLoseAfter = null!;
    public AudioClip sfxLadder = null!, sfxDoor = null!;

    const float WobbleDegrees = 1f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxLadder);
        HideHint();
        Shake.Vibrate(objWin, WobbleDegrees).OnComplete(() =>
        {
            ShowEmoji();
            DOWin();
        });
    }

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        LoseFinish(objLose, objLoseAfter);
    }
}
