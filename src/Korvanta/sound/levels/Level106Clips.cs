namespace Korvanta;

/// <summary>The dojo's own sounds: a chop that snaps the board, and a hammer bouncing off it.</summary>
internal static class Level106Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A whoosh of the hand, a dry crack of wood and a gong.</summary>
    [Clip("karate_chop")]
    public static Synth KarateChop()
    {
        var s = new Synth();
        s.Add(0, 0.15, new Tone { Wave = Waveform.Noise, Seed = 10601, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 4000, Resonance = 1.2, Env = new(0.02, 0.08, 0.3, 0.04), Gain = 0.4f });
        s.Hit(0.15, new Tone { Wave = Waveform.Noise, Seed = 10602, Filter = FilterKind.HighPass, Cutoff = 1500, Env = new(0.001, 0.06, 0, 0.02), Gain = 0.7f });
        s.Bell(0.3, N("A2"), 1.4, 0.5f);
        return s;
    }

    /// <summary>A ringing clang and a wobbly "boing" of the bounce.</summary>
    [Clip("hammer_clang")]
    public static Synth HammerClang()
    {
        var s = new Synth();
        s.Bell(0, 1900, 0.4, 0.4f);
        s.Bell(0, 2730, 0.3, 0.3f);
        s.Add(0.15, 0.5, new Tone { Wave = Waveform.Sine, Freq = N("G3"), FreqEnd = N("G4"), VibratoHz = 12, VibratoSemitones = 1.2, Env = new(0.01, 0.1, 0.6, 0.15), Gain = 0.4f });
        return s;
    }
}
