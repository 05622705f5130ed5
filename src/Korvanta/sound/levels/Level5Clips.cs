namespace Korvanta;

/// <summary>The house front's own sounds: the spare key in the lock, and Sam wriggling in the window.</summary>
internal static class Level5Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    static Tone Click(uint seed, double hz) => new()
    {
        Wave = Waveform.Noise, Seed = seed, Filter = FilterKind.BandPass, Cutoff = hz, Resonance = 3, Env = Envelope.Pluck(0.03),
    };

    /// <summary>The key slides in, two clicks of the lock, a short creak of the door and a bright chime.</summary>
    [Clip("key_unlock")]
    public static Synth KeyUnlock()
    {
        var s = new Synth();
        s.Add(0, 0.12, new Tone { Wave = Waveform.Noise, Seed = 501, Filter = FilterKind.BandPass, Cutoff = 5000, CutoffEnd = 3000, Resonance = 1.5, Env = new(0.02, 0.05, 0.5, 0.04), Gain = 0.35f });
        s.Hit(0.18, Click(502, 2600));
        s.Hit(0.18, new Tone { Freq = 1400, Env = Envelope.Pluck(0.03), Gain = 0.3f });
        s.Hit(0.32, Click(503, 1900));
        s.Hit(0.32, new Tone { Freq = 1000, Env = Envelope.Pluck(0.04), Gain = 0.3f });
        s.Add(0.45, 0.35, new Tone
        {
            Wave = Waveform.Square, Freq = 70, FreqEnd = 120, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 4,
            VibratoHz = 6, VibratoSemitones = 1.5, Env = new(0.05, 0, 1, 0.1), Gain = 0.5f,
        });
        s.Bell(0.85, N("E6"), 0.7, 0.5f);
        s.Bell(0.95, N("B6"), 0.8, 0.4f);
        return s;
    }

    /// <summary>A stuck wriggle: rubbery squeaks rising and falling, and a muffled grunt.</summary>
    [Clip("window_wriggle")]
    public static Synth WindowWriggle()
    {
        var s = new Synth();
        foreach (var (at, from, to) in new[] { (0.0, 700.0, 1100.0), (0.22, 1050.0, 650.0), (0.44, 750.0, 1250.0), (0.66, 1200.0, 700.0) })
            s.Add(at, 0.16, new Tone
            {
                Wave = Waveform.Triangle, Freq = from, FreqEnd = to, VibratoHz = 24, VibratoSemitones = 0.6,
                Env = new(0.01, 0, 1, 0.04), Overtones = [new(2, 0.25f, 0.05)], Gain = 0.6f,
            });
        s.Add(0.9, 0.3, new Tone { Wave = Waveform.Saw, Freq = 150, FreqEnd = 110, Filter = FilterKind.LowPass, Cutoff = 600, Resonance = 1.2, Env = new(0.03, 0.1, 0.6, 0.1), Gain = 0.5f });
        return s;
    }
}
