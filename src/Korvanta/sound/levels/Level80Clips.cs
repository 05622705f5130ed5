namespace Korvanta;

/// <summary>The café's own sounds: the table steadied, a book slapped down, and coffee spilt.</summary>
internal static class Level80Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A firm knock of wood on wood, then a contented little phrase.</summary>
    [Clip("table_steady")]
    public static Synth TableSteady()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 8001, Filter = FilterKind.BandPass, Cutoff = 700, Resonance = 3, Env = Envelope.Pluck(0.06), Gain = 0.5f });
        s.Bell(0.25, N("D5"), 0.5, 0.35f);
        s.Bell(0.4, N("F#5"), 0.5, 0.35f);
        s.Bell(0.55, N("A5"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A book slapped flat on a table top.</summary>
    [Clip("book_slap")]
    public static Synth BookSlap()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 8011, Filter = FilterKind.LowPass, Cutoff = 1800, Env = Envelope.Pluck(0.08), Gain = 0.6f });
        s.Add(0, 0.08, new Tone { Freq = 160, FreqEnd = 90, Env = Envelope.Pluck(0.08), Gain = 0.4f });
        return s;
    }

    /// <summary>The cup tipping, a splash and a dismayed slide down.</summary>
    [Clip("coffee_spill")]
    public static Synth CoffeeSpill()
    {
        var s = new Synth();
        s.Bell(0, 1400, 0.2, 0.25f);
        s.Add(0.15, 0.5, new Tone { Wave = Waveform.Noise, Seed = 8021, Filter = FilterKind.LowPass, Cutoff = 2200, CutoffEnd = 500, Env = new(0.01, 0.2, 0.4, 0.2), Gain = 0.45f });
        s.Add(0.7, 0.5, new Tone { Freq = N("G4"), FreqEnd = N("D4"), Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.3f });
        return s;
    }
}
