namespace Korvanta;

/// <summary>The ice cave's own sounds: the ice cracking under a knock, the freed mammoth's trumpet, and singed fur.</summary>
internal static class Level57Clips
{
    /// <summary>A knock on hard ice and the sharp, glassy crack that runs through it.</summary>
    [Clip("ice_crack")]
    public static Synth IceCrack()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 220, FreqEnd = 120, Glide = 0.03, Env = Envelope.Pluck(0.06), Gain = 0.7f });
        s.Hit(0.03, new Tone { Wave = Waveform.Noise, Seed = 5701, Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.05), Gain = 0.8f });
        var random = new NoiseSource(5702);
        for (int i = 0; i < 6; i++)
            s.Hit(0.06 + i * 0.025 + random.NextUnit() * 0.01, new Tone { Freq = 2500 + random.NextUnit() * 2500, Env = Envelope.Pluck(0.02), Overtones = [new(2.4, 0.4f, 0.01)], Gain = 0.3f });
        return s;
    }

    /// <summary>A young mammoth's trumpet: a brassy blare that rises and wobbles, then a happy toot.</summary>
    [Clip("mammoth_trumpet")]
    public static Synth MammothTrumpet()
    {
        var s = new Synth();
        var blare = new Tone { Wave = Waveform.Saw, Freq = 330, FreqEnd = 520, Filter = FilterKind.LowPass, Cutoff = 2200, Resonance = 2, VibratoHz = 7, VibratoSemitones = 0.8, VibratoDelay = 0.15, Env = new(0.04, 0.1, 0.8, 0.15), Gain = 0.5f };
        s.Add(0, 0.55, blare);
        s.Add(0.7, 0.15, blare with { Freq = 520, FreqEnd = 560, VibratoSemitones = 0 });
        return s;
    }

    /// <summary>Fire meets fur: a hiss with crackles, and a pained little trumpet.</summary>
    [Clip("fur_sizzle")]
    public static Synth FurSizzle()
    {
        var s = new Synth();
        s.Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 5711, Filter = FilterKind.HighPass, Cutoff = 2500, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.6f });
        s.Add(0.5, 0.4, new Tone { Wave = Waveform.Saw, Freq = 500, FreqEnd = 280, Filter = FilterKind.LowPass, Cutoff = 1800, Resonance = 1.5, VibratoHz = 9, VibratoSemitones = 1, Env = new(0.03, 0.1, 0.7, 0.15), Gain = 0.45f });
        return s;
    }
}
