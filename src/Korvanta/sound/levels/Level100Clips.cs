namespace Korvanta;

/// <summary>The breakfast kitchen's own sounds: an orange squeezed, juice poured, and an orange plopped into a glass.</summary>
internal static class Level100Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A wet, rising squish.</summary>
    [Clip("orange_squish")]
    public static Synth OrangeSquish() => new Synth()
        .Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 10001, Filter = FilterKind.BandPass, Cutoff = 500, CutoffEnd = 1500, Resonance = 3, Env = new(0.03, 0.1, 0.7, 0.1), Gain = 0.45f });

    /// <summary>Juice glugging into a glass, rising in pitch as it fills, and a bright chime.</summary>
    [Clip("juice_pour")]
    public static Synth JuicePour()
    {
        var s = new Synth();
        for (int i = 0; i < 7; i++)
            s.Hit(i * 0.1, new Tone { Freq = 300 + i * 60, FreqEnd = 420 + i * 60, Env = Envelope.Pluck(0.07), Gain = 0.3f });
        s.Bell(0.85, N("E5"), 0.5, 0.35f);
        s.Bell(1.0, N("C6"), 0.9, 0.35f);
        return s;
    }

    /// <summary>A heavy plop, a splash, and a sad little "oh".</summary>
    [Clip("orange_plop")]
    public static Synth OrangePlop()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 260, FreqEnd = 90, Env = Envelope.Pluck(0.2), Gain = 0.7f });
        s.Add(0.05, 0.4, new Tone { Wave = Waveform.Noise, Seed = 10011, Filter = FilterKind.HighPass, Cutoff = 2000, Env = new(0.01, 0.1, 0.5, 0.2), Gain = 0.4f });
        s.Add(0.55, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("D4"), FreqEnd = N("A3"), Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.35f });
        return s;
    }
}
