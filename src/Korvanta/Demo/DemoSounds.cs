using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Demo;

/// <summary>The demo's sounds, made by code so the demo needs no sound files.</summary>
public static class DemoSounds
{
    public const string Pop = "pop";

    /// <summary>Registers the clips; scene files name them, so this comes before the scene loads.</summary>
    public static void Register(AssetRegistry assets)
    {
        assets.RegisterClip(Pop, () => Blip(Pop, startHz: 920, endHz: 460, seconds: 0.14, volume: 0.6f));
    }

    /// <summary>
    /// A sine blip whose pitch glides from one frequency to another, with a quick attack and an
    /// exponential decay, so it clicks in softly and dies away instead of stopping dead.
    /// </summary>
    public static AudioClip Blip(string name, double startHz, double endHz, double seconds, float volume)
    {
        int rate = AudioMixer.SampleRate;
        int count = (int)(seconds * rate);
        var samples = new float[count];
        const double attack = 0.004;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            double progress = t / seconds;
            double hz = startHz * Math.Pow(endHz / startHz, progress);
            phase += 2 * Math.PI * hz / rate;
            double envelope = Math.Min(1, t / attack) * Math.Exp(-5 * progress) * (1 - progress);
            samples[i] = (float)(Math.Sin(phase) * envelope * volume);
        }
        return new AudioClip(name, samples, rate);
    }
}
