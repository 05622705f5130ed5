namespace Korvanta;

/// <summary>The back garden's own sounds: a dog lapping water, a grill hissing under it.</summary>
internal static class Level50Clips
{
    /// <summary>Quick wet laps and a happy little woof.</summary>
    [Clip("dog_slurp")]
    public static Synth DogSlurp()
    {
        var s = new Synth();
        for (int i = 0; i < 5; i++)
            s.Hit(i * 0.11, new Tone { Wave = Waveform.Noise, Seed = 5001u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1100, CutoffEnd = 2400, Resonance = 3, Env = Envelope.Pluck(0.06), Gain = 0.55f });
        s.Hit(0.65, new Tone { Wave = Waveform.Saw, Freq = 420, FreqEnd = 300, Glide = 0.08, Filter = FilterKind.LowPass, Cutoff = 1600, Env = Envelope.Pluck(0.14), Gain = 0.5f });
        return s;
    }

    /// <summary>Water on hot coals: a loud hiss dying down with spits.</summary>
    [Clip("grill_hiss")]
    public static Synth GrillHiss()
    {
        var s = new Synth().Add(0, 0.9, new Tone { Wave = Waveform.Noise, Seed = 5010, Filter = FilterKind.HighPass, Cutoff = 3000, CutoffEnd = 1500, Env = new(0.01, 0.4, 0.4, 0.4), Gain = 0.7f });
        var random = new NoiseSource(5011);
        for (int i = 0; i < 8; i++)
            s.Hit(0.1 + random.NextUnit() * 0.8, new Tone { Wave = Waveform.Noise, Seed = 5020u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 2, Env = Envelope.Pluck(0.03), Gain = 0.4f });
        return s;
    }
}
