namespace Korvanta;

/// <summary>The farm pond's own sounds: happy ducks splashing, a duck stuck in paint, a chick.</summary>
internal static class Level43Clips
{
    /// <summary>A splash and a round of cheerful quacks.</summary>
    [Clip("ducks_splash")]
    public static Synth DucksSplash()
    {
        var s = new Synth().Add(0, 0.05, new Tone { Wave = Waveform.Noise, Seed = 4301, Filter = FilterKind.LowPass, Cutoff = 6000, CutoffEnd = 600, Glide = 0.4, Env = new(0.004, 0.4, 0, 0.1), Gain = 0.6f });
        foreach (var (at, f) in new[] { (0.3, 520.0), (0.48, 600.0), (0.62, 560.0) })
            s.Add(at, 0.1, Quack(f));
        return s;
    }

    /// <summary>An outraged, sticky double quack.</summary>
    [Clip("duck_squawk")]
    public static Synth DuckSquawk() => new Synth()
        .Add(0, 0.18, Quack(480) with { VibratoHz = 30, VibratoSemitones = 2 })
        .Add(0.26, 0.3, Quack(430) with { VibratoHz = 30, VibratoSemitones = 2, FreqEnd = 300 });

    /// <summary>Two little peeps.</summary>
    [Clip("chick_peep")]
    public static Synth ChickPeep() => new Synth()
        .Hit(0, new Tone { Freq = 2600, FreqEnd = 3400, Glide = 0.06, Env = Envelope.Pluck(0.09), Gain = 0.5f })
        .Hit(0.14, new Tone { Freq = 2800, FreqEnd = 3600, Glide = 0.06, Env = Envelope.Pluck(0.09), Gain = 0.45f });

    /// <summary>A nasal quack: a buzzy voice through a narrow, honking filter.</summary>
    static Tone Quack(double freq) => new()
    {
        Wave = Waveform.Saw, Freq = freq, FreqEnd = freq * 0.8, Glide = 0.1, Filter = FilterKind.BandPass, Cutoff = 1300, Resonance = 4,
        Env = new(0.01, 0.04, 0.7, 0.05), Gain = 0.7f,
    };
}
