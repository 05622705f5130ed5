using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap sends the win object up 200 units with its clip, and the level is won once it is up there;
/// a finished gesture of the scene loses.
/// </summary>
public sealed class Level_61 : Level
{
    public SceneObject objWin = null!;
    public AudioClip sfxShark = null!;

    /// <summary>How far the win object rises, in local units, and how long it takes.</summary>
    public const float RiseDistance = 200f;
    public const float RiseSeconds = 0.5f;

    public void InteractiveWin()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxShark);
        var t = objWin.Transform;
        var from = t.LocalPosition;
        t.LocalMoveTo(new Vector3(from.X, from.Y + RiseDistance, from.Z), RiseSeconds).OnComplete(DOWin);
    }

    public override void OnUpdate()
    {
        if (BeginLose()) DOLose();
    }
}
