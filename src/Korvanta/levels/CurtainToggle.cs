using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>A curtain (or anything with an open and a closed look) that opens and closes at each tap.</summary>
public static class CurtainToggle
{
    /// <summary>The toggle with its sound, played first.</summary>
    public static void Toggle(ref bool isCloseCurtain, SceneObject curtainOpen, SceneObject curtainClose, AudioClip sfxCurtain)
    {
        SoundManager.instance?.PlayAudioClip(sfxCurtain);
        Toggle(ref isCloseCurtain, curtainOpen, curtainClose);
    }

    /// <summary>The silent toggle: the flag turns over, and exactly the look it now names shows.</summary>
    public static void Toggle(ref bool isClosed, SceneObject openLook, SceneObject closedLook)
    {
        isClosed = !isClosed;
        closedLook.SetActive(isClosed);
        openLook.SetActive(!isClosed);
    }
}
