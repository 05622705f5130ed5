namespace Korvanta;

/// <summary>Mia's birthday's own sounds: her little puff, the family's cheer, and the cake blown across the room.</summary>
internal static class Level67Clips
{
    /// <summary>A short breathy puff that runs out of air.</summary>
    [Clip("little_puff")]
    public static Synth LittlePuff() => new Synth()
        .Add(0, 0.18, new Tone { Wave = Waveform.Noise, Seed = 6701, Filter = FilterKind.BandPass, Cutoff = 1800, CutoffEnd = 900, Glide = 0.18, Resonance = 0.9, Env = new(0.02, 0.1, 0.5, 0.08), Gain = 0.55f });

    /// <summary>A long puff, the candles out, and a bright "hooray" with a party horn.</summary>
    [Clip("birthday_cheer")]
    public static Synth BirthdayCheer()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 6711, Filter = FilterKind.BandPass, Cutoff = 1600, Resonance = 0.9, Env = new(0.03, 0.1, 0.7, 0.1), Gain = 0.5f });
        var horn = new Tone { Wave = Waveform.Square, Filter = FilterKind.LowPass, Cutoff = 2400, VibratoHz = 12, VibratoSemitones = 0.3, Env = new(0.02, 0.05, 0.8, 0.1), Gain = 0.4f };
        s.Add(0.45, 0.35, horn with { Freq = 440, FreqEnd = 660, Glide = 0.1 });
        var voice = new Tone { Wave = Waveform.Triangle, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 1.4, VibratoHz = 6, VibratoSemitones = 0.5, Env = new(0.03, 0.1, 0.7, 0.2), Gain = 0.35f };
        s.Add(0.45, 0.5, voice with { Freq = 520, FreqEnd = 700, Glide = 0.25 });
        s.Add(0.5, 0.45, voice with { Freq = 660, FreqEnd = 880, Glide = 0.25 });
        return s;
    }

    /// <summary>The dryer roaring, a wet splat of cake, and a wail.</summary>
    [Clip("cake_splat")]
    public static Synth CakeSplat()
    {
        var s = new Synth();
        s.Add(0, 0.45, new Tone { Wave = Waveform.Noise, Seed = 6721, Filter = FilterKind.BandPass, Cutoff = 700, Resonance = 1.2, Env = new(0.05, 0.1, 0.8, 0.1), Gain = 0.7f });
        s.Add(0, 0.45, new Tone { Wave = Waveform.Saw, Freq = 140, Filter = FilterKind.LowPass, Cutoff = 600, Env = new(0.05, 0.1, 0.6, 0.1), Gain = 0.3f });
        s.Hit(0.3, new Tone { Wave = Waveform.Noise, Seed = 6722, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.12), Gain = 0.9f });
        s.Hit(0.3, new Tone { Freq = 180, FreqEnd = 70, Glide = 0.1, Env = Envelope.Pluck(0.15), Gain = 0.6f });
        s.Add(0.6, 0.5, new Tone { Wave = Waveform.Saw, Freq = 600, FreqEnd = 440, Glide = 0.5, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, VibratoHz = 7, VibratoSemitones = 0.8, Env = new(0.05, 0, 1, 0.15), Gain = 0.45f });
        return s;
    }
}
