namespace Korvanta;

/// <summary>The pet salon's own sounds: a happy puppy in a warm towel, and a clothes dryer tumbling.</summary>
internal static class Level59Clips
{
    /// <summary>Two happy puppy yips and a contented little whine.</summary>
    [Clip("puppy_yip")]
    public static Synth PuppyYip()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.18 })
            s.Add(at, 0.08, new Tone { Wave = Waveform.Saw, Freq = 800, FreqEnd = 1200, Filter = FilterKind.BandPass, Cutoff = 1600, Resonance = 2.5, Env = new(0.005, 0.04, 0.6, 0.04), Gain = 0.55f });
        s.Add(0.45, 0.4, new Tone { Wave = Waveform.Triangle, Freq = 900, FreqEnd = 1100, VibratoHz = 8, VibratoSemitones = 0.6, Env = new(0.05, 0.1, 0.6, 0.15), Gain = 0.3f });
        return s;
    }

    /// <summary>A drum turning: a low hum under regular thumps, and a surprised yelp from inside.</summary>
    [Clip("dryer_tumble")]
    public static Synth DryerTumble()
    {
        var s = new Synth();
        s.Add(0, 1.2, new Tone { Wave = Waveform.Saw, Freq = 60, Filter = FilterKind.LowPass, Cutoff = 300, Env = new(0.1, 0.1, 0.8, 0.2), Gain = 0.5f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.1 + i * 0.3, new Tone { Freq = 110, FreqEnd = 60, Glide = 0.05, Env = Envelope.Pluck(0.1), Gain = 0.7f });
        s.Add(0.2, 0.1, new Tone { Wave = Waveform.Saw, Freq = 1000, FreqEnd = 1500, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2, Env = new(0.005, 0.04, 0.6, 0.04), Gain = 0.4f });
        return s;
    }
}
