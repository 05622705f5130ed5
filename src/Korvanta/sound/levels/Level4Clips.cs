namespace Korvanta;

/// <summary>The graveyard's own sound: a skeleton clattering with joy, whole again.</summary>
internal static class Level4Clips
{
    /// <summary>Dry wooden clacks rattling up and down, like a xylophone of bones.</summary>
    [Clip("bones_rattle")]
    public static Synth BonesRattle()
    {
        var s = new Synth();
        double[] pitches = [880, 1175, 988, 1319, 1047, 1568, 1319, 1760];
        for (int i = 0; i < pitches.Length; i++)
        {
            double at = i * 0.075;
            s.Hit(at, new Tone { Freq = pitches[i], Env = Envelope.Pluck(0.06), Overtones = [new(3.9, 0.35f, 0.015)], Gain = 0.7f });
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(401 + i), Filter = FilterKind.BandPass, Cutoff = 2400, Resonance = 2, Env = Envelope.Pluck(0.02), Gain = 0.45f });
        }
        s.Hit(0.66, new Tone { Freq = 2093, Env = Envelope.Pluck(0.25), Overtones = [new(2.76, 0.3f, 0.08)], Gain = 0.5f });
        return s;
    }
}
