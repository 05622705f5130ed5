namespace Korvanta;

/// <summary>The dojo's own sounds: one clean stroke of a blade through the melon, and the mallet smashing it.</summary>
internal static class Level85Clips
{
    /// <summary>A thin, fast swish of steel, a crisp cut and the two halves knocking on the stand.</summary>
    [Clip("blade_slice")]
    public static Synth BladeSlice()
    {
        var s = new Synth();
        s.Add(0, 0.16, new Tone { Wave = Waveform.Noise, Seed = 8501, Filter = FilterKind.BandPass, Cutoff = 3000, CutoffEnd = 7000, Glide = 0.16, Resonance = 1.5, Env = new(0.02, 0.05, 0.6, 0.05), Gain = 0.6f });
        s.Hit(0.17, new Tone { Wave = Waveform.Noise, Seed = 8502, Filter = FilterKind.HighPass, Cutoff = 4500, Env = Envelope.Pluck(0.04), Gain = 0.5f });
        s.Hit(0.4, new Tone { Freq = 180, FreqEnd = 140, Glide = 0.1, Env = Envelope.Pluck(0.12), Gain = 0.5f });
        s.Hit(0.48, new Tone { Freq = 200, FreqEnd = 150, Glide = 0.1, Env = Envelope.Pluck(0.12), Gain = 0.4f });
        return s;
    }

    /// <summary>A wooden thud and a wet, squelching burst.</summary>
    [Clip("melon_smash")]
    public static Synth MelonSmash()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 110, FreqEnd = 60, Glide = 0.15, Env = Envelope.Pluck(0.25), Gain = 0.9f });
        s.Add(0.02, 0.3, new Tone { Wave = Waveform.Noise, Seed = 8511, Filter = FilterKind.LowPass, Cutoff = 1800, CutoffEnd = 400, Glide = 0.3, CutoffWobbleHz = 18, CutoffWobbleOctaves = 1, Env = new(0.005, 0.1, 0.5, 0.2), Gain = 0.7f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.25 + i * 0.07, new Tone { Wave = Waveform.Noise, Seed = (uint)(8512 + i), Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 2, Env = Envelope.Pluck(0.03), Gain = 0.3f });
        return s;
    }
}
