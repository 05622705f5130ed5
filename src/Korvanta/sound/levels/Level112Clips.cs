namespace Korvanta;

/// <summary>The autumn garden's own sounds: leaves raked into a heap, and a leaf blower gone wild.</summary>
internal static class Level112Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Three dry rustles and a bouncy jump into the heap.</summary>
    [Clip("leaves_raked")]
    public static Synth LeavesRaked()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.18, 0.14, new Tone { Wave = Waveform.Noise, Seed = 11201u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 3000, Resonance = 0.8, Env = new(0.02, 0.08, 0.4, 0.08), Gain = 0.35f });
        s.Add(0.6, 0.25, new Tone { Freq = N("C5"), FreqEnd = N("C6"), Env = new(0.01, 0.1, 0.5, 0.1), Gain = 0.3f });
        s.Bell(0.9, N("E6"), 0.6, 0.35f);
        return s;
    }

    /// <summary>A motor whining up into a roar of wind, then a sad slide down.</summary>
    [Clip("blower_mess")]
    public static Synth BlowerMess()
    {
        var s = new Synth();
        s.Add(0, 0.9, new Tone { Wave = Waveform.Saw, Freq = 90, FreqEnd = 180, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.05, 0.1, 0.7, 0.2), Gain = 0.3f });
        s.Add(0.1, 0.9, new Tone { Wave = Waveform.Noise, Seed = 11211, Filter = FilterKind.BandPass, Cutoff = 800, CutoffEnd = 2500, Resonance = 0.7, Env = new(0.1, 0.2, 0.6, 0.3), Gain = 0.4f });
        s.Add(1.1, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("G4"), FreqEnd = N("C4"), Env = new(0.02, 0.1, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
