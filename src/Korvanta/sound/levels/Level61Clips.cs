namespace Korvanta;

/// <summary>The shark show's own sounds: the leap out of the pool, the crowd's cheer and the wave over the stands.</summary>
internal static class Level61Clips
{
    /// <summary>Water tearing open as the shark bursts up: a rising rush, then the spray falling back.</summary>
    [Clip("shark_leap")]
    public static Synth SharkLeap()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Noise, Seed = 6101, Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 3200, Glide = 0.3, Resonance = 1.4, Env = new(0.05, 0, 1, 0.12), Gain = 0.9f });
        s.Hit(0.02, new Tone { Freq = 90, FreqEnd = 180, Glide = 0.25, Env = Envelope.Pluck(0.25), Gain = 0.5f });
        s.Add(0.3, 0.05, new Tone { Wave = Waveform.Noise, Seed = 6102, Filter = FilterKind.LowPass, Cutoff = 6000, CutoffEnd = 900, Glide = 0.5, Env = new(0.004, 0.5, 0, 0.1), Gain = 0.6f });
        Drops(s, 6103, 10, 0.35, 0.5, 900, 2400, 0.3f);
        return s;
    }

    /// <summary>The stands cheering: a swell of many voices, two claps of a drum and a whistle.</summary>
    [Clip("shark_show_cheer")]
    public static Synth SharkShowCheer()
    {
        var s = new Synth();
        s.Add(0, 1.1, new Tone { Wave = Waveform.Noise, Seed = 6111, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 0.9, CutoffWobbleHz = 3, CutoffWobbleOctaves = 0.5, Env = new(0.15, 0.3, 0.7, 0.5), Gain = 0.6f });
        var voice = new Tone { Wave = Waveform.Triangle, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 1.5, VibratoHz = 6, VibratoSemitones = 0.5, Env = new(0.04, 0.1, 0.7, 0.2), Gain = 0.35f };
        s.Add(0.05, 0.6, voice with { Freq = 620, FreqEnd = 820, Glide = 0.3 });
        s.Add(0.12, 0.55, voice with { Freq = 760, FreqEnd = 980, Glide = 0.3 });
        s.Add(0.2, 0.5, voice with { Freq = 520, FreqEnd = 700, Glide = 0.3 });
        s.Hit(0.0, new Tone { Freq = 110, FreqEnd = 55, Glide = 0.1, Env = Envelope.Pluck(0.2), Gain = 0.7f });
        s.Hit(0.3, new Tone { Freq = 110, FreqEnd = 55, Glide = 0.1, Env = Envelope.Pluck(0.2), Gain = 0.7f });
        s.Add(0.55, 0.35, new Tone { Freq = 2600, FreqEnd = 3100, Glide = 0.12, VibratoHz = 28, VibratoSemitones = 0.4, Env = new(0.01, 0.05, 0.8, 0.08), Gain = 0.25f });
        return s;
    }

    /// <summary>A heavy slosh rolling over the stands and dripping off, with a sad "aww".</summary>
    [Clip("shark_show_wave")]
    public static Synth SharkShowWave()
    {
        var s = new Synth();
        s.Add(0, 0.45, new Tone { Wave = Waveform.Noise, Seed = 6121, Filter = FilterKind.LowPass, Cutoff = 900, CutoffEnd = 5000, Glide = 0.35, Env = new(0.08, 0.2, 0.8, 0.35), Gain = 1f });
        s.Hit(0.35, new Tone { Freq = 70, FreqEnd = 40, Glide = 0.2, Env = Envelope.Pluck(0.3), Gain = 0.6f });
        Drops(s, 6122, 14, 0.6, 0.8, 700, 2000, 0.25f);
        var aww = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1100, Resonance = 1.8, Env = new(0.08, 0, 1, 0.25), Gain = 0.3f };
        s.Add(0.7, 0.5, aww with { Freq = 420, FreqEnd = 300, Glide = 0.5 });
        s.Add(0.72, 0.5, aww with { Freq = 520, FreqEnd = 380, Glide = 0.5 });
        return s;
    }

    /// <summary>Drops pattering back into the water: short rising blips at random times and pitches.</summary>
    static void Drops(Synth s, uint seed, int count, double from, double span, double lowHz, double highHz, float gain)
    {
        var random = new NoiseSource(seed);
        for (int i = 0; i < count; i++)
        {
            double at = from + random.NextUnit() * span;
            double f = lowHz + random.NextUnit() * (highHz - lowHz);
            s.Hit(at, new Tone { Freq = f, FreqEnd = f * 1.7, Glide = 0.025, Env = Envelope.Pluck(0.035), Gain = gain * (0.5f + random.NextUnit() * 0.5f) });
        }
    }
}
