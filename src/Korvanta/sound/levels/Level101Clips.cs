namespace Korvanta;

/// <summary>The park picnic's own sounds: the wagon rolling off, and the basket landing on Ben.</summary>
internal static class Level101Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A light rattle of little wheels and a cheerful rising toot.</summary>
    [Clip("wagon_roll")]
    public static Synth WagonRoll()
    {
        var s = new Synth();
        for (int i = 0; i < 8; i++)
            s.Hit(i * 0.08, new Tone { Wave = Waveform.Noise, Seed = 10101u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2, Env = new(0.003, 0.04, 0, 0.02), Gain = 0.3f });
        s.Add(0.65, 0.15, new Tone { Wave = Waveform.Square, Freq = N("C5"), Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.3f });
        s.Add(0.82, 0.3, new Tone { Wave = Waveform.Square, Freq = N("G5"), Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.6, 0.1), Gain = 0.3f });
        return s;
    }

    /// <summary>A heavy wicker thud and a squeaky "oof" sliding down.</summary>
    [Clip("basket_thud")]
    public static Synth BasketThud()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Sine, Freq = 110, FreqEnd = 50, Env = new(0.002, 0.2, 0, 0.05), Gain = 0.8f });
        s.Add(0, 0.2, new Tone { Wave = Waveform.Noise, Seed = 10111, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.002, 0.15, 0, 0.05), Gain = 0.4f });
        s.Add(0.25, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("A5"), FreqEnd = N("D4"), VibratoHz = 9, VibratoSemitones = 0.5, Env = new(0.02, 0.1, 0.7, 0.1), Gain = 0.35f });
        return s;
    }
}
