using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A tap loses with the gate's sound and trades the before-lose object for the after one; a finished gesture wins.</summary>
public sealed class Level_89 : Level
{
    public SceneObject objBeforeLose = null!, objAfterLose = null!;
    public AudioClip sfxGate = null!;

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxGate);
        LoseFinish(objBeforeLose, objAfterLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish();
    }
}
