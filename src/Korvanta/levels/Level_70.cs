using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>Two things to tap: one wins at once; the other loses with a door's sound and swaps the lose objects.</summary>
public sealed class Level_70 : Level
{
    public SceneObject beforeLose = null!, afterLose = null!;
    public AudioClip sfxDoor = null!;

    public void InteractiveWin()
    {
        if (!Decided) WinFinish();
    }

    public void InteractiveLose()
    {
        if (Decided) return;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        LoseFinish(beforeLose, afterLose);
    }

    /// <summary>No gesture ends this level.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
