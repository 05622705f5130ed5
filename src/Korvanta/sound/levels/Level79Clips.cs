namespace Korvanta;

/// <summary>The zoo's own sounds: the gate locked for the night, and the lion let loose.</summary>
internal static class Level79Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A key turning with a click, then a sleepy lullaby.</summary>
    [Clip("gate_locked")]
    public static Synth GateLocked()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 7901, Filter = FilterKind.BandPass, Cutoff = 2600, Resonance = 4, Env = Envelope.Pluck(0.03), Gain = 0.45f });
        s.Hit(0.12, new Tone { Wave = Waveform.Noise, Seed = 7902, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 4, Env = Envelope.Pluck(0.04), Gain = 0.5f });
        s.Bell(0.35, N("G5"), 0.6, 0.35f);
        s.Bell(0.6, N("E5"), 0.6, 0.35f);
        s.Bell(0.85, N("C5"), 1.0, 0.35f);
        return s;
    }

    /// <summary>The cage door clanging open and a big roar.</summary>
    [Clip("lion_loose")]
    public static Synth LionLoose()
    {
        var s = new Synth();
        s.Bell(0, 420, 0.5, 0.35f);
        s.Bell(0.05, 610, 0.4, 0.25f);
        s.Add(0.3, 0.8, new Tone { Wave = Waveform.Saw, Freq = 110, FreqEnd = 70, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.05, 0.2, 0.7, 0.3), Gain = 0.45f });
        s.Add(0.3, 0.8, new Tone { Wave = Waveform.Noise, Seed = 7911, Filter = FilterKind.BandPass, Cutoff = 500, Resonance = 1.5, Env = new(0.05, 0.2, 0.6, 0.3), Gain = 0.35f });
        return s;
    }
}
