namespace Korvanta;

/// <summary>The living room's own sounds in the power cut: candles catching, and the evening falling flat.</summary>
internal static class Level71Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Three soft whooshes of catching wicks and a little "ta-da" of bells.</summary>
    [Clip("candles_whoosh")]
    public static Synth CandlesWhoosh()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.14, 0.22, new Tone { Wave = Waveform.Noise, Seed = 7101u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 2600, Resonance = 1.4, Env = new(0.02, 0.08, 0.4, 0.08), Gain = 0.4f });
        s.Bell(0.5, N("C6"), 0.6, 0.45f);
        s.Bell(0.62, N("E6"), 0.6, 0.4f);
        s.Bell(0.74, N("G6"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A sad slide down on a kazoo-like buzz and a puff of smoke.</summary>
    [Clip("candles_flop")]
    public static Synth CandlesFlop()
    {
        var s = new Synth();
        s.Add(0, 0.7, new Tone { Wave = Waveform.Saw, Freq = N("G4"), FreqEnd = N("C4"), Filter = FilterKind.LowPass, Cutoff = 1800, Resonance = 2, VibratoHz = 7, VibratoSemitones = 0.4, Env = new(0.02, 0.1, 0.7, 0.15), Gain = 0.4f });
        s.Add(0.6, 0.4, new Tone { Wave = Waveform.Noise, Seed = 7111, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.05, 0.1, 0.3, 0.2), Gain = 0.3f });
        return s;
    }
}
