using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>Plays a level's own win and lose clips on its own source, apart from the game's music and effects.</summary>
public sealed class LevelSound : Component
{
    public AudioSource? audioSource;
    public AudioClip? winSound;
    public AudioClip? loseSound;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    public void PlayWinSound() => Play(winSound);

    public void PlayLoseSound() => Play(loseSound);

    void Play(AudioClip? clip)
    {
        if (SoundManager.instance is not { soundEnable: true } || audioSource is null) return;
        audioSource.clip = clip;
        audioSource.Play();
    }
}
