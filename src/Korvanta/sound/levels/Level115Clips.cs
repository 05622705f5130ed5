namespace Korvanta;

/// <summary>The spring garden's own sounds: a flower opening, and a bee stuck in honey.</summary>
internal static class Level115Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A soft rising shimmer while the bud swells.</summary>
    [Clip("bud_swell")]
    public static Synth BudSwell()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Triangle, Freq = N("C5"), FreqEnd = N("C6"), Env = new(0.1, 0.2, 0.5, 0.2), Gain = 0.25f });
        return s;
    }

    /// <summary>A happy buzz and a bloom of bells.</summary>
    [Clip("flower_opens")]
    public static Synth FlowerOpens()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Saw, Freq = 220, FreqEnd = 260, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.05, 0.1, 0.5, 0.15), Gain = 0.2f });
        s.Bell(0.3, N("E5"), 0.5, 0.35f);
        s.Bell(0.45, N("A5"), 0.5, 0.35f);
        s.Bell(0.6, N("C#6"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A sticky plop and a buzz that slows and sinks.</summary>
    [Clip("honey_stuck")]
    public static Synth HoneyStuck()
    {
        var s = new Synth();
        s.Add(0, 0.15, new Tone { Freq = 300, FreqEnd = 120, Env = new(0.005, 0.1, 0.3, 0.05), Gain = 0.45f });
        s.Add(0.2, 0.9, new Tone { Wave = Waveform.Saw, Freq = 240, FreqEnd = 110, Filter = FilterKind.LowPass, Cutoff = 800, Env = new(0.05, 0.2, 0.6, 0.3), Gain = 0.25f });
        return s;
    }
}
