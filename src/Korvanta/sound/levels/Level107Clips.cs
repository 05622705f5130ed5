namespace Korvanta;

/// <summary>The hot lemonade stand's own sounds: a parasol snapping open, a sigh of relief and a sale, and a sticky splash.</summary>
internal static class Level107Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Cloth unfurling: a rising rustle that ends in a soft snap.</summary>
    [Clip("parasol_unfurl")]
    public static Synth ParasolUnfurl()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Noise, Seed = 10701, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 2400, Resonance = 2, Env = new(0.02, 0.1, 0.5, 0.05), Gain = 0.4f });
        s.Add(0.24, 0.06, new Tone { Wave = Waveform.Noise, Seed = 10702, Filter = FilterKind.LowPass, Cutoff = 1500, Env = new(0.001, 0.04, 0, 0.02), Gain = 0.6f });
        return s;
    }

    /// <summary>A cool, falling "ahh", then a till's bright "ching".</summary>
    [Clip("shade_ahh")]
    public static Synth ShadeAhh()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Sine, Freq = N("C5"), FreqEnd = N("G4"), VibratoHz = 5, VibratoSemitones = 0.5, Env = new(0.05, 0.1, 0.7, 0.15), Gain = 0.4f });
        s.Bell(0.7, N("E6"), 0.5, 0.35f);
        s.Bell(0.78, N("A6"), 0.9, 0.35f);
        return s;
    }

    /// <summary>A wet splash and a sad falling "oh no".</summary>
    [Clip("lemonade_splash")]
    public static Synth LemonadeSplash()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Noise, Seed = 10703, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 400, Resonance = 3, Env = new(0.005, 0.15, 0.2, 0.08), Gain = 0.55f });
        s.Add(0.35, 0.45, new Tone { Wave = Waveform.Saw, Freq = N("E4"), FreqEnd = N("B3"), Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.02, 0.1, 0.6, 0.1), Gain = 0.3f });
        return s;
    }
}
