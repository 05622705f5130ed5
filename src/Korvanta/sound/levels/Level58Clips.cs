namespace Korvanta;

/// <summary>The Halloween party's own sounds: a ghostly BOO, and hiccups.</summary>
internal static class Level58Clips
{
    /// <summary>A wobbly ghost's "boo-oo", sliding down, with a little shriek of surprise after it.</summary>
    [Clip("ghost_boo")]
    public static Synth GhostBoo()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Triangle, Freq = 330, FreqEnd = 180, VibratoHz = 6, VibratoSemitones = 1.2, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.08, 0.1, 0.8, 0.15), Overtones = [new(2, 0.3f, 0.3)], Gain = 0.7f });
        s.Add(0.75, 0.18, new Tone { Wave = Waveform.Saw, Freq = 1100, FreqEnd = 1600, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 2, Env = new(0.01, 0.05, 0.6, 0.08), Gain = 0.35f });
        return s;
    }

    /// <summary>Three hiccups: a quick gulp of breath jumping up in pitch, each one a little louder.</summary>
    [Clip("hiccup")]
    public static Synth Hiccup()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.38;
            float gain = 0.45f + i * 0.12f;
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = 5801 + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 1.5, Env = Envelope.Pluck(0.04), Gain = gain });
            s.Add(at, 0.06, new Tone { Wave = Waveform.Saw, Freq = 260, FreqEnd = 520, Filter = FilterKind.LowPass, Cutoff = 1500, Env = new(0.005, 0.03, 0.5, 0.03), Gain = gain });
        }
        return s;
    }
}
