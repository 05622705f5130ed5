using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta.Demo;

/// <summary>Makes a button pop when pressed: a quick swell and settle, and a sound.</summary>
public sealed class DemoPop : Component
{
    public AudioClip? clip;
    public float popScale = 1.15f;
    public float growTime = 0.12f;
    public float settleTime = 0.18f;

    /// <summary>How often it popped (the scene's button calls <see cref="Pop"/>).</summary>
    public int Pops { get; private set; }

    public void Pop()
    {
        Pops++;
        GetComponent<AudioSource>()?.PlayOneShot(clip);
        // A second press mid-pop starts over from rest rather than stacking on the swell.
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
        new Sequence(Transform)
            .Append(Transform.ScaleTo(popScale, growTime).SetEase(Ease.OutBack))
            .Append(Transform.ScaleTo(1f, settleTime).SetEase(Ease.OutBack));
    }
}
