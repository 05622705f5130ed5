using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A tap on the right thing wins with the sound of running water; a finished gesture loses.</summary>
public sealed class Level_43 : OwnFlagsLevel
{
    public SceneObject beforeWin = null!, afterWin = null!;
    public SceneObject beforeLose = null!, afterLose = null!;
    public AudioClip sfxWaterTap = null!;

    public void InteractiveWin()
    {
        if (Decided) return;
        SoundManager.instance?.PlayAudioClip(sfxWaterTap);
        WinFinish(beforeWin, afterWin, emoji: true);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        LoseFinish(beforeLose, afterLose);
    }
}
