namespace Korvanta;

/// <summary>The camp's own sounds: the fire taking hold with a roar and crackle, and the startled fox.</summary>
internal static class Level56Clips
{
    /// <summary>A whump as the wood catches, a low roar, and crackles scattered through it.</summary>
    [Clip("fire_roar")]
    public static Synth FireRoar()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 5601, Filter = FilterKind.LowPass, Cutoff = 500, Env = new(0.01, 0.25, 0.3, 0.2), Gain = 0.8f });
        s.Add(0.05, 1.0, new Tone { Wave = Waveform.Noise, Seed = 5602, Filter = FilterKind.LowPass, Cutoff = 900, CutoffWobbleHz = 3, CutoffWobbleOctaves = 0.5, Env = new(0.2, 0.2, 0.7, 0.3), Gain = 0.5f });
        var random = new NoiseSource(5603);
        for (int i = 0; i < 16; i++)
            s.Hit(0.1 + random.NextUnit() * 1.0, new Tone { Wave = Waveform.Noise, Seed = 5604 + (uint)i, Filter = FilterKind.BandPass, Cutoff = 2000 + random.NextUnit() * 3000, Resonance = 3, Env = Envelope.Pluck(0.012), Gain = 0.6f });
        return s;
    }

    /// <summary>A fox's sharp yelp, twice, and quick paws scampering away.</summary>
    [Clip("fox_yelp")]
    public static Synth FoxYelp()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.22 })
            s.Add(at, 0.12, new Tone { Wave = Waveform.Saw, Freq = 900, FreqEnd = 1400, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2.5, Env = new(0.005, 0.05, 0.6, 0.06), Gain = 0.6f });
        for (int i = 0; i < 8; i++)
            s.Hit(0.5 + i * 0.07, new Tone { Wave = Waveform.Noise, Seed = 5611 + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 2, Env = Envelope.Pluck(0.02), Gain = 0.5f * (1 - i / 10f) });
        return s;
    }
}
