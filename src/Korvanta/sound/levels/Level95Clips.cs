namespace Korvanta;

/// <summary>The bathroom's own sounds: a rubber duck, teeth scrubbed sparkling, and a mouthful of foam.</summary>
internal static class Level95Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A rubber duck's squeak: a quick rise and fall with a reedy edge.</summary>
    [Clip("duck_squeak")]
    public static Synth DuckSqueak() => new Synth()
        .Add(0, 0.18, new Tone { Wave = Waveform.Square, Freq = 1100, FreqEnd = 1600, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 3, Env = new(0.01, 0.05, 0.7, 0.06), Gain = 0.3f })
        .Add(0.2, 0.14, new Tone { Wave = Waveform.Square, Freq = 1500, FreqEnd = 1000, Filter = FilterKind.BandPass, Cutoff = 2000, Resonance = 3, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.25f });

    /// <summary>Brisk scrubbing, then a glinting "ting" and a happy chime.</summary>
    [Clip("teeth_sparkle")]
    public static Synth TeethSparkle()
    {
        var s = new Synth();
        for (int i = 0; i < 6; i++)
            s.Add(i * 0.09, 0.07, new Tone { Wave = Waveform.Noise, Seed = 9501u + (uint)i, Filter = FilterKind.HighPass, Cutoff = 3500, Env = new(0.005, 0.03, 0.5, 0.02), Gain = 0.3f });
        s.Hit(0.6, new Tone { Freq = N("E7"), Env = Envelope.Pluck(0.3), Gain = 0.2f });
        s.Bell(0.75, N("C5"), 0.6, 0.35f);
        s.Bell(0.9, N("G5"), 0.9, 0.35f);
        return s;
    }

    /// <summary>Foamy bubbling and a spluttering "pfft".</summary>
    [Clip("foam_splutter")]
    public static Synth FoamSplutter()
    {
        var s = new Synth();
        for (int i = 0; i < 8; i++)
            s.Hit(i * 0.06, new Tone { Freq = 300 + (i * 137) % 500, FreqEnd = 700 + (i * 91) % 400, Env = Envelope.Pluck(0.05), Gain = 0.2f });
        s.Add(0.55, 0.3, new Tone { Wave = Waveform.Noise, Seed = 9511, Filter = FilterKind.LowPass, Cutoff = 1500, Env = new(0.01, 0.1, 0.5, 0.15), Gain = 0.5f });
        s.Add(0.9, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("D4"), FreqEnd = N("A3"), Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
