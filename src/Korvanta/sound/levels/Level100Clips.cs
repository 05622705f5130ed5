namespace Korvanta;

/// <summary>The breakfast kitchen's own sounds: the toast popping up, and the toaster sparking at the knife.</summary>
internal static class Level100Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>The lever's spring twang, a springy "pop" and a cheerful little rise as the toast lands.</summary>
    [Clip("toast_pops")]
    public static Synth ToastPops()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Triangle, Freq = 220, FreqEnd = 660, Glide = 0.2, VibratoHz = 25, VibratoSemitones = 1, Env = new(0.005, 0.1, 0.5, 0.1), Gain = 0.35f });
        s.Hit(0.25, new Tone { Wave = Waveform.Sine, Freq = 500, FreqEnd = 1200, Glide = 0.06, Env = Envelope.Pluck(0.1), Gain = 0.6f });
        s.Hit(0.75, new Tone { Wave = Waveform.Noise, Seed = 10001, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.05), Gain = 0.3f });
        s.Bell(0.85, N("E5"), 0.4, 0.3f);
        s.Bell(1.0, N("G5"), 0.4, 0.3f);
        s.Bell(1.15, N("C6"), 0.8, 0.3f);
        return s;
    }

    /// <summary>A scrape of the knife, a crackling electric buzz, and a sad sizzle of burning toast.</summary>
    [Clip("toaster_zap")]
    public static Synth ToasterZap()
    {
        var s = new Synth();
        s.Add(0, 0.15, new Tone { Wave = Waveform.Noise, Seed = 10011, Filter = FilterKind.BandPass, Cutoff = 4000, Resonance = 4, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.35f });
        s.Add(0.15, 0.5, new Tone { Wave = Waveform.Square, Freq = 60, VibratoHz = 40, VibratoSemitones = 3, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.005, 0.05, 0.8, 0.1), Gain = 0.35f });
        for (int i = 0; i < 5; i++)
            s.Hit(0.15 + i * 0.1, new Tone { Wave = Waveform.Noise, Seed = 10021u + (uint)i, Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.03), Gain = 0.45f });
        s.Add(0.7, 0.8, new Tone { Wave = Waveform.Noise, Seed = 10031, Filter = FilterKind.HighPass, Cutoff = 5000, Env = new(0.1, 0.2, 0.5, 0.3), Gain = 0.15f });
        s.Add(0.8, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("D4"), FreqEnd = N("G3"), Glide = 0.5, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
