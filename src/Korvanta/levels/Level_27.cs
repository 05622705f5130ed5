using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A level that gives its hint away: the HUD's hint button goes as soon as the level starts and the
/// hint itself comes a second later. Tapping the cage door opens it and loses; the scene's finished
/// gesture wins, with the reaction character.
/// </summary>
public sealed class Level_27 : OwnFlagsLevel
{
    public SceneObject cageDoorOpen = null!, cageDoorClose = null!;
    public AudioClip sfxCageDoor = null!;

    /// <summary>Seconds after the start at which the hint shows by itself.</summary>
    public const float HintDelay = 1f;

    protected override void Start()
    {
        UIController.instance.hintObj!.SetActive(false);
        TaskUtil.Delay(this, UseHint, HintDelay);
    }

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxCageDoor);
        LoseFinish(cageDoorClose, cageDoorOpen);
    }

    public override void OnUpdate()
    {
        if (Decided) return;
        base.OnUpdate();
        WinFinish(emoji: true);
    }
}
