namespace Korvanta;

/// <summary>The hot kitchen's own sounds: a penguin panting in the heat and ice cream landing with a splat.</summary>
internal static class Level2Clips
{
    /// <summary>Three quick hot breaths, each a puff of air with a little squeaky voice.</summary>
    [Clip("penguin_pant")]
    public static Synth PenguinPant()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.18;
            s.Add(at, 0.08, new Tone { Wave = Waveform.Noise, Seed = (uint)(221 + i), Filter = FilterKind.BandPass, Cutoff = 1800, CutoffEnd = 1200, Resonance = 1.5, Env = new(0.01, 0.06, 0.3, 0.06), Gain = 0.8f });
            s.Add(at, 0.06, new Tone { Wave = Waveform.Triangle, Freq = 880, FreqEnd = 700, Env = new(0.01, 0.05, 0.3, 0.04), Gain = 0.25f });
        }
        return s;
    }

    /// <summary>A soft wet splat: a low thump with a smear of noise and a few drips after it.</summary>
    [Clip("splat")]
    public static Synth Splat()
    {
        var s = new Synth()
            .Hit(0, new Tone { Freq = 150, FreqEnd = 60, Glide = 0.12, Env = Envelope.Pluck(0.18), Gain = 0.9f })
            .Add(0, 0.05, new Tone { Wave = Waveform.Noise, Seed = 241, Filter = FilterKind.LowPass, Cutoff = 2500, CutoffEnd = 500, Glide = 0.25, Env = new(0.003, 0.25, 0, 0.1), Gain = 0.7f });
        foreach (var (at, freq) in new[] { (0.35, 900.0), (0.55, 1100.0), (0.8, 820.0) })
            s.Hit(at, new Tone { Freq = freq, FreqEnd = freq * 1.8, Glide = 0.03, Env = Envelope.Pluck(0.04), Gain = 0.35f });
        return s;
    }
}
