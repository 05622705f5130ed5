using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Tapping the switch loses: it shows switched on and the light takes its losing look. A finished
/// gesture wins and gives the light its winning look.
/// </summary>
public sealed class Level_83 : Level
{
    public SceneObject ledLight = null!, ledLightWin = null!, ledLightLose = null!;
    public Image switchs = null!;
    public Sprite switchOn = null!;
    public AudioClip sfxSwitch = null!;

    public void TapSwitch()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxSwitch);
        switchs.sprite = switchOn;
        LoseFinish(ledLight, ledLightLose);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) WinFinish(ledLight, ledLightWin);
    }
}
