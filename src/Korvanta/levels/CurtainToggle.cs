using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A curtain that opens and closes at each tap, with its sound or silently.</summary>
public static class CurtainToggle
{
    public static void Toggle(ref bool isCloseCurtain, SceneObject curtainOpen, SceneObject curtainClose, AudioClip sfxCurtain)
    {
        SoundManager.instance?.PlayAudioClip(sfxCurtain);
        Toggle(ref isCloseCurtain, curtainOpen, curtainClose);
    }

    /// <summary>The toggle alone: a level whose scene gives the curtain its sound on the tap itself.</summary>
    public static void Toggle(ref bool isCloseCurtain, SceneObject curtainOpen, SceneObject curtainClose)
    {
        isCloseCurtain = !isCloseCurtain;
        curtainClose.SetActive(isCloseCurtain);
        curtainOpen.SetActive(!isCloseCurtain);
    }
}
