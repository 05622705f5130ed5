namespace Korvanta;

/// <summary>The laundry room's own sounds: a bubble bath and a wild spin cycle.</summary>
internal static class Level46Clips
{
    /// <summary>Water swishing and a shower of little bubble pops, rising.</summary>
    [Clip("bath_bubbles")]
    public static Synth BathBubbles()
    {
        var s = new Synth().Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 4601, Filter = FilterKind.LowPass, Cutoff = 1800, CutoffWobbleHz = 4, CutoffWobbleOctaves = 0.7, Env = new(0.08, 0, 1, 0.25), Gain = 0.35f });
        var random = new NoiseSource(4602);
        for (int i = 0; i < 22; i++)
        {
            double at = random.NextUnit() * 0.9, f = 700 + at * 1400 + random.NextUnit() * 500;
            s.Hit(at, new Tone { Freq = f, FreqEnd = f * 1.7, Glide = 0.02, Env = Envelope.Pluck(0.035), Gain = 0.35f });
        }
        return s;
    }

    /// <summary>A drum spinning up into a howl and thumping off balance.</summary>
    [Clip("spin_cycle")]
    public static Synth SpinCycle()
    {
        var s = new Synth()
            .Add(0, 1.0, new Tone { Wave = Waveform.Saw, Freq = 55, FreqEnd = 220, Glide = 1.0, Filter = FilterKind.LowPass, Cutoff = 600, CutoffEnd = 2200, Resonance = 2, Env = new(0.05, 0, 1, 0.2), Gain = 0.5f })
            .Add(0, 1.0, new Tone { Wave = Waveform.Noise, Seed = 4603, Filter = FilterKind.BandPass, Cutoff = 500, CutoffEnd = 2000, Resonance = 1.5, Env = new(0.1, 0, 0.7, 0.2), Gain = 0.3f });
        for (int i = 0; i < 5; i++)
            s.Hit(0.2 + i * 0.17, new Tone { Freq = 90, FreqEnd = 50, Glide = 0.05, Env = Envelope.Pluck(0.09), Gain = 0.6f });
        return s;
    }
}
