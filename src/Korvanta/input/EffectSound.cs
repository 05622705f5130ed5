using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A clip played straight on the sound manager's effects source, at the effects volume, while sound is on.</summary>
public static class EffectSound
{
    public static void PlayOnce(AudioClip clip)
    {
        if (SoundManager.instance is { soundEnable: true } sound) sound.audioSource.PlayOneShot(clip, sound.volSound);
    }
}
