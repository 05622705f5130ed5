namespace Korvanta;

/// <summary>The beach's own sounds: the turtle slipping into the sea, and a bucket sloshing over it.</summary>
internal static class Level109Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A little splash, the hush of a wave, and a rising goodbye.</summary>
    [Clip("turtle_splash")]
    public static Synth TurtleSplash()
    {
        var s = new Synth();
        s.Add(0, 0.15, new Tone { Wave = Waveform.Noise, Seed = 10901, Filter = FilterKind.BandPass, Cutoff = 2000, Resonance = 1, Env = new(0.002, 0.1, 0, 0.04), Gain = 0.5f });
        s.Add(0.1, 0.9, new Tone { Wave = Waveform.Noise, Seed = 10902, Filter = FilterKind.LowPass, Cutoff = 900, CutoffEnd = 400, Env = new(0.2, 0.3, 0.4, 0.3), Gain = 0.3f });
        s.Bell(0.5, N("G5"), 0.5, 0.3f);
        s.Bell(0.65, N("D6"), 0.8, 0.3f);
        return s;
    }

    /// <summary>A heavy slosh, a tinny bucket clatter and a sad low note.</summary>
    [Clip("bucket_slosh")]
    public static Synth BucketSlosh()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 10911, Filter = FilterKind.LowPass, Cutoff = 1200, CutoffEnd = 500, Env = new(0.01, 0.15, 0.4, 0.1), Gain = 0.5f });
        s.Bell(0.35, 1400, 0.3, 0.25f);
        s.Add(0.5, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("C4"), FreqEnd = N("G3"), Env = new(0.02, 0.1, 0.7, 0.15), Gain = 0.4f });
        return s;
    }
}
