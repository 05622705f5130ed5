using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The reverse of the levels where a tap wins: here the scene's finished gesture wins, and a tap
/// loses once the ring has faded in, rung and dropped 200 units (1 s in all). Both flags are set at
/// once, so nothing else ends the level while the ring falls.
/// </summary>
public sealed class Level_69 : Level
{
    public SceneObject objRing = null!;
    public AudioClip sfxRing = null!;

    public const float FadeSeconds = 0.25f;
    public const float DropDistance = 200f;
    public const float DropSeconds = 0.75f;

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        objRing.GetComponent<Image>()!.FadeTo(1f, FadeSeconds).OnComplete(() =>
        {
            SoundManager.instance?.PlayAudioClip(sfxRing);
            var t = objRing.Transform;
            var from = t.LocalPosition;
            t.LocalMoveTo(new Vector3(from.X, from.Y - DropDistance, from.Z), DropSeconds).OnComplete(DOLose);
        });
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish();
    }
}
