namespace Korvanta;

/// <summary>The lemonade stand's own sounds: a squish, a happy pour, and a lemon plopping into water.</summary>
internal static class Level107Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A short wet squish.</summary>
    [Clip("lemon_squish")]
    public static Synth LemonSquish()
    {
        var s = new Synth();
        s.Add(0, 0.2, new Tone { Wave = Waveform.Noise, Seed = 10701, Filter = FilterKind.BandPass, Cutoff = 700, CutoffEnd = 300, Resonance = 4, Env = new(0.01, 0.1, 0.3, 0.05), Gain = 0.5f });
        return s;
    }

    /// <summary>A gurgling pour rising in pitch, then a till's bright "ching".</summary>
    [Clip("lemonade_pour")]
    public static Synth LemonadePour()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Sine, Freq = N("C4"), FreqEnd = N("C5"), VibratoHz = 14, VibratoSemitones = 1.5, Env = new(0.02, 0.1, 0.7, 0.1), Gain = 0.4f });
        s.Bell(0.7, N("E6"), 0.5, 0.35f);
        s.Bell(0.78, N("A6"), 0.9, 0.35f);
        return s;
    }

    /// <summary>A hollow plop and a flat little "meh".</summary>
    [Clip("lemon_plop")]
    public static Synth LemonPlop()
    {
        var s = new Synth();
        s.Add(0, 0.12, new Tone { Wave = Waveform.Sine, Freq = 300, FreqEnd = 900, Env = new(0.002, 0.08, 0, 0.03), Gain = 0.6f });
        s.Add(0.3, 0.4, new Tone { Wave = Waveform.Saw, Freq = N("D4"), FreqEnd = N("C4"), Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.02, 0.1, 0.6, 0.1), Gain = 0.3f });
        return s;
    }
}
