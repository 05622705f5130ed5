using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>A tap makes an object rise with its sound, and when it is up the level is won. Nothing loses.</summary>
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
            hint!.SetActive(false);
            GameController.instance.DoWin();
            ShowEmoji();
        });
    }

    /// <summary>No gesture decides this level.</summary>
    public override void OnUpdate() { }
}
