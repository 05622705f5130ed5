namespace Korvanta;

/// <summary>The street's own sounds: the crossing's beeps, a car's horn, and tyres screeching to a stop.</summary>
internal static class Level52Clips
{
    /// <summary>The green man's quick beeps, bright and even, six of them.</summary>
    [Clip("crossing_beeps")]
    public static Synth CrossingBeeps()
    {
        var s = new Synth();
        var beep = new Tone { Wave = Waveform.Square, Freq = 2300, Filter = FilterKind.LowPass, Cutoff = 4000, Env = new(0.003, 0.01, 0.8, 0.01), Gain = 0.35f };
        for (int i = 0; i < 6; i++) s.Add(i * 0.14, 0.06, beep);
        return s;
    }

    /// <summary>Two short parps of a small car's horn, two notes at once.</summary>
    [Clip("car_horn")]
    public static Synth CarHorn()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.22 })
        {
            s.Add(at, 0.14, new Tone { Wave = Waveform.Saw, Freq = 415, Filter = FilterKind.LowPass, Cutoff = 1800, Resonance = 1.5, Env = new(0.01, 0.02, 0.9, 0.03), Gain = 0.45f });
            s.Add(at, 0.14, new Tone { Wave = Waveform.Saw, Freq = 523, Filter = FilterKind.LowPass, Cutoff = 1800, Resonance = 1.5, Env = new(0.01, 0.02, 0.9, 0.03), Gain = 0.35f });
        }
        return s;
    }

    /// <summary>A squeal of braking tyres that falls as the car stops, then a long angry honk.</summary>
    [Clip("tyre_screech")]
    public static Synth TyreScreech()
    {
        var s = new Synth();
        s.Add(0, 0.55, new Tone { Wave = Waveform.Noise, Seed = 5201, Filter = FilterKind.BandPass, Cutoff = 3200, CutoffEnd = 1800, Resonance = 6, Env = new(0.02, 0.1, 0.8, 0.1), Gain = 0.6f });
        s.Add(0, 0.55, new Tone { Wave = Waveform.Saw, Freq = 1500, FreqEnd = 1100, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 4, VibratoHz = 18, VibratoSemitones = 0.5, Env = new(0.02, 0.1, 0.7, 0.1), Gain = 0.25f });
        s.Add(0.62, 0.45, new Tone { Wave = Waveform.Saw, Freq = 392, Filter = FilterKind.LowPass, Cutoff = 1600, Resonance = 1.4, Env = new(0.01, 0.05, 0.9, 0.06), Gain = 0.45f });
        s.Add(0.62, 0.45, new Tone { Wave = Waveform.Saw, Freq = 494, Filter = FilterKind.LowPass, Cutoff = 1600, Resonance = 1.4, Env = new(0.01, 0.05, 0.9, 0.06), Gain = 0.35f });
        return s;
    }
}
