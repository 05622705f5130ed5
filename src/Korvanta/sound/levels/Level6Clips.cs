namespace Korvanta;

/// <summary>The farm's own sounds: a lasso whirling through the air and a cow glad to be home.</summary>
internal static class Level6Clips
{
    /// <summary>Two quick whooshes of a rope swung round, the second higher.</summary>
    [Clip("lasso_whirl")]
    public static Synth LassoWhirl()
    {
        var s = new Synth();
        foreach (var (at, from, to, seed) in new[] { (0.0, 500.0, 1800.0, 601u), (0.2, 700.0, 2600.0, 602u) })
            s.Add(at, 0.16, new Tone
            {
                Wave = Waveform.Noise, Seed = seed, Filter = FilterKind.BandPass, Cutoff = from, CutoffEnd = to, Resonance = 2.2,
                Env = new(0.06, 0.05, 0.7, 0.08), Gain = 0.9f,
            });
        return s;
    }

    /// <summary>A long, contented moo: a low buzzy voice that rises, holds and sags, its mouth opening and closing.</summary>
    [Clip("cow_moo")]
    public static Synth CowMoo()
    {
        var s = new Synth();
        var voice = new Envelope(0.12, 0, 1, 0.25);
        s.Add(0, 0.9, new Tone
        {
            Wave = Waveform.Saw, Freq = 105, FreqEnd = 135, Glide = 0.3, Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 1300, Resonance = 2.5,
            VibratoHz = 5, VibratoSemitones = 0.25, VibratoDelay = 0.3, Env = voice, Gain = 0.9f,
        });
        s.Add(0.55, 0.45, new Tone { Wave = Waveform.Saw, Freq = 135, FreqEnd = 100, Filter = FilterKind.LowPass, Cutoff = 1300, CutoffEnd = 350, Resonance = 2.5, Env = new(0.02, 0, 1, 0.3), Gain = 0.7f });
        s.Add(0, 1.0, new Tone { Freq = 210, FreqEnd = 250, Glide = 0.4, Env = voice, Gain = 0.15f });
        return s;
    }
}
