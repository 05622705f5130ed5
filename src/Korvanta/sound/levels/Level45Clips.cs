namespace Korvanta;

/// <summary>The diner's own sounds: a burger squashed, chomped and toppled.</summary>
internal static class Level45Clips
{
    /// <summary>A soft, wet squelch as the bun gives way.</summary>
    [Clip("squish")]
    public static Synth Squish() => new Synth()
        .Add(0, 0.3, new Tone { Wave = Waveform.Noise, Seed = 4501, Filter = FilterKind.BandPass, Cutoff = 1800, CutoffEnd = 500, Resonance = 3, Env = new(0.02, 0.1, 0.6, 0.08), Gain = 0.7f })
        .Add(0, 0.25, new Tone { Freq = 320, FreqEnd = 140, Glide = 0.25, VibratoHz = 20, VibratoSemitones = 1, Env = new(0.01, 0.05, 0.7, 0.06), Gain = 0.35f });

    /// <summary>Three crunchy chomps and a happy "mm!".</summary>
    [Clip("burger_chomp")]
    public static Synth BurgerChomp()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
        {
            s.Hit(i * 0.22, new Tone { Wave = Waveform.Noise, Seed = 4510u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 1.2, Env = Envelope.Pluck(0.09), Gain = 0.8f });
            s.Hit(i * 0.22, new Tone { Freq = 140, FreqEnd = 90, Glide = 0.05, Env = Envelope.Pluck(0.07), Gain = 0.5f });
        }
        s.Add(0.72, 0.35, new Tone { Wave = Waveform.Triangle, Freq = 330, FreqEnd = 440, Glide = 0.3, VibratoHz = 6, VibratoSemitones = 0.3, Env = new(0.04, 0.05, 0.8, 0.12), Gain = 0.5f });
        return s;
    }

    /// <summary>A wobble, soft thuds of falling layers and a splat of sauce.</summary>
    [Clip("burger_topple")]
    public static Synth BurgerTopple()
    {
        var s = new Synth()
            .Add(0, 0.3, new Tone { Freq = 200, VibratoHz = 9, VibratoSemitones = 3, Env = new(0.02, 0, 1, 0.05), Gain = 0.3f });
        foreach (var (at, f) in new[] { (0.3, 150.0), (0.42, 120.0), (0.52, 170.0), (0.6, 100.0) })
            s.Hit(at, new Tone { Freq = f, FreqEnd = f * 0.6, Glide = 0.06, Env = Envelope.Pluck(0.1), Gain = 0.6f });
        s.Add(0.7, 0.05, new Tone { Wave = Waveform.Noise, Seed = 4520, Filter = FilterKind.LowPass, Cutoff = 3000, CutoffEnd = 500, Glide = 0.3, Env = new(0.004, 0.3, 0, 0.1), Gain = 0.6f });
        return s;
    }
}
