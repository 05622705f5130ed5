using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A tapped character plays its click animation once and goes back to its resting one. The click
/// animation is the resting name with "be" replaced by "click" ("cat_be_idle" clicks as "cat_click_idle").
/// Taps during the win or lose sequence, or while a click plays, are ignored.
/// </summary>
public sealed class AnimClick : Component
{
    /// <summary>Seconds after start of the silent first click, when <see cref="allowRunAnimStart"/>.</summary>
    public const float FirstClickDelay = 0.5f;
    /// <summary>Seconds the effect stays after the click animation ends.</summary>
    public const float EffectLingerSeconds = 1f;

    public CharacterAnimator skeleton = null!;
    public bool allowRunAnimStart;
    public AudioClip? audioClip;
    /// <summary>Shown while the click animation plays.</summary>
    public SceneObject? effect;
    public bool runAnimClick;

    protected override void Start()
    {
        if (allowRunAnimStart) TaskUtil.Delay(this, () => TapCharacter(true), FirstClickDelay);
    }

    /// <summary>Bound to a tap with false; the automatic first click passes true and plays no sound.</summary>
    public void TapCharacter(bool firstCalled)
    {
        var state = GameController.instance.currentState;
        if (state is GameController.State.Winning or GameController.State.Losing || runAnimClick) return;
        runAnimClick = true;
        string resting = skeleton.startingAnimation;
        skeleton.SetAnimation(0, resting.Replace("be", "click"), false);
        effect?.SetActive(true);

        void Completed(TrackEntry _)
        {
            skeleton.Complete -= Completed;
            runAnimClick = false;
            skeleton.SetAnimation(0, resting, false);
            if (effect is not null) TaskUtil.Delay(this, () => effect.SetActive(false), EffectLingerSeconds);
        }
        skeleton.Complete += Completed;

        if (audioClip is not null && !firstCalled) SoundManager.instance?.PlayAudioClip(audioClip);
    }
}
