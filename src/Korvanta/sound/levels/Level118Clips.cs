namespace Korvanta;

/// <summary>The treasure beach's own sounds: a chest dug up, and a pirate dropping into a hole.</summary>
internal static class Level118Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Spadefuls of sand, a wooden knock and a fanfare.</summary>
    [Clip("treasure_found")]
    public static Synth TreasureFound()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.15, 0.1, new Tone { Wave = Waveform.Noise, Seed = 11801u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1600, Env = new(0.005, 0.06, 0.3, 0.05), Gain = 0.35f });
        s.Hit(0.5, new Tone { Wave = Waveform.Noise, Seed = 11805, Filter = FilterKind.BandPass, Cutoff = 350, Resonance = 4, Env = Envelope.Pluck(0.08), Gain = 0.5f });
        s.Bell(0.7, N("C5"), 0.3, 0.35f);
        s.Bell(0.82, N("E5"), 0.3, 0.35f);
        s.Bell(0.94, N("G5"), 0.3, 0.35f);
        s.Bell(1.06, N("C6"), 0.9, 0.45f);
        return s;
    }

    /// <summary>A crumble of sand, a falling whistle and a dull thud.</summary>
    [Clip("pit_drop")]
    public static Synth PitDrop()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Noise, Seed = 11811, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.01, 0.1, 0.4, 0.1), Gain = 0.4f });
        s.Add(0.2, 0.5, new Tone { Freq = 1200, FreqEnd = 300, Env = new(0.01, 0.1, 0.6, 0.1), Gain = 0.25f });
        s.Hit(0.75, new Tone { Wave = Waveform.Noise, Seed = 11812, Filter = FilterKind.LowPass, Cutoff = 300, Env = Envelope.Pluck(0.15), Gain = 0.6f });
        return s;
    }
}
