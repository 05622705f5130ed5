namespace Korvanta;

/// <summary>The library's own sounds: the ladder rolling on its rail, the book found, and the cupboard's avalanche.</summary>
internal static class Level76Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Little wheels rumbling along a rail and a click as they stop.</summary>
    [Clip("ladder_roll")]
    public static Synth LadderRoll()
    {
        var s = new Synth();
        s.Add(0, 0.9, new Tone { Wave = Waveform.Noise, Seed = 7601, Filter = FilterKind.BandPass, Cutoff = 400, CutoffEnd = 600, Resonance = 2, Env = new(0.05, 0.1, 0.7, 0.2), Gain = 0.4f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.1 + i * 0.14, new Tone { Wave = Waveform.Noise, Seed = (uint)(7602 + i), Filter = FilterKind.BandPass, Cutoff = 2000, Resonance = 3, Env = Envelope.Pluck(0.02), Gain = 0.2f });
        s.Hit(1.1, new Tone { Wave = Waveform.Noise, Seed = 7610, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 4, Env = Envelope.Pluck(0.03), Gain = 0.45f });
        return s;
    }

    /// <summary>A page flutter and a warm chime.</summary>
    [Clip("book_found")]
    public static Synth BookFound()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Noise, Seed = 7621, Filter = FilterKind.HighPass, Cutoff = 3500, Env = new(0.02, 0.1, 0.4, 0.1), Gain = 0.3f });
        s.Bell(0.3, N("G5"), 0.6, 0.4f);
        s.Bell(0.45, N("B5"), 0.6, 0.4f);
        s.Bell(0.6, N("D6"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A door creaking open and a clatter of bucket and broom.</summary>
    [Clip("cupboard_crash")]
    public static Synth CupboardCrash()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Saw, Freq = 300, FreqEnd = 420, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 4, Env = new(0.02, 0.1, 0.6, 0.1), Gain = 0.25f });
        s.Hit(0.4, new Tone { Wave = Waveform.Noise, Seed = 7631, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, Env = Envelope.Pluck(0.12), Gain = 0.55f });
        s.Bell(0.5, 700, 0.4, 0.3f);
        s.Bell(0.62, 560, 0.4, 0.3f);
        return s;
    }

    /// <summary>A dazed, wobbling slide down.</summary>
    [Clip("cupboard_oops")]
    public static Synth CupboardOops()
    {
        var s = new Synth();
        s.Add(0, 0.7, new Tone { Freq = N("E5"), FreqEnd = N("E4"), Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.3f });
        s.Add(0.75, 0.3, new Tone { Freq = N("C4"), FreqEnd = N("A3"), Env = new(0.02, 0.1, 0.5, 0.2), Gain = 0.3f });
        return s;
    }
}
