using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// A sound a scene gives to something it lets the player tap, beside whatever the tap does in the
/// level script (a curtain's swish while the script only opens it). Bound as a tap call: "TapSound.Play".
/// </summary>
public sealed class TapSound : Component
{
    public AudioClip clip = null!;

    public void Play() => SoundManager.instance?.PlayAudioClip(clip);
}
