using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A curtain that opens and closes at each tap, with its sound.</summary>
public static class CurtainToggle
{
    public static void Toggle(ref bool isCloseCurtain, SceneObject curtainOpen, SceneObject curtainClose, AudioClip sfxCurtain)
    {
        SoundManager.instance?.PlayAudioClip(sfxCurtain);
        isCloseCurtain = !isCloseCurtain;
        curtainClose.SetActive(isCloseCurtain);
        curtainOpen.SetActive(!isCloseCurtain);
    }
}
