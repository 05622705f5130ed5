namespace Korvanta;

/// <summary>The snowy park's own sounds: a snowman who smiles, and one who loses his head.</summary>
internal static class Level117Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A crunch of snow and a twinkly winter tune.</summary>
    [Clip("snowman_smiles")]
    public static Synth SnowmanSmiles()
    {
        var s = new Synth();
        s.Add(0, 0.1, new Tone { Wave = Waveform.Noise, Seed = 11701, Filter = FilterKind.HighPass, Cutoff = 2000, Env = Envelope.Pluck(0.08), Gain = 0.3f });
        s.Bell(0.15, N("G5"), 0.4, 0.35f);
        s.Bell(0.3, N("B5"), 0.4, 0.35f);
        s.Bell(0.45, N("D6"), 0.4, 0.35f);
        s.Bell(0.6, N("G6"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A creak, a heavy thump into the snow and a sad slide.</summary>
    [Clip("snowman_topples")]
    public static Synth SnowmanTopples()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Triangle, Freq = 300, FreqEnd = 180, Env = new(0.02, 0.1, 0.5, 0.1), Gain = 0.25f });
        s.Add(0.35, 0.3, new Tone { Wave = Waveform.Noise, Seed = 11711, Filter = FilterKind.LowPass, Cutoff = 500, CutoffEnd = 150, Env = new(0.005, 0.15, 0.2, 0.1), Gain = 0.7f });
        s.Add(0.8, 0.5, new Tone { Freq = N("E4"), FreqEnd = N("A3"), Env = new(0.02, 0.1, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
