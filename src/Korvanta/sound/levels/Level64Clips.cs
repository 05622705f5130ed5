namespace Korvanta;

/// <summary>The garden party's own sounds: rubber stretching, the castle puffing up, and the castle bursting.</summary>
internal static class Level64Clips
{
    /// <summary>Taut rubber creaking as it is pulled: a rising, buzzing squeal.</summary>
    [Clip("rubber_stretch")]
    public static Synth RubberStretch() => new Synth()
        .Add(0, 0.7, new Tone { Wave = Waveform.Square, Freq = 180, FreqEnd = 420, Glide = 0.7, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 2200, Resonance = 4, VibratoHz = 23, VibratoSemitones = 0.6, Env = new(0.05, 0.1, 0.8, 0.1), Gain = 0.6f });

    /// <summary>The blower starting up and air rushing in, ending in a springy "boing" of the full castle.</summary>
    [Clip("castle_inflate")]
    public static Synth CastleInflate()
    {
        var s = new Synth();
        s.Add(0, 0.8, new Tone { Wave = Waveform.Saw, Freq = 60, FreqEnd = 120, Glide = 0.4, Filter = FilterKind.LowPass, Cutoff = 400, Env = new(0.1, 0.1, 0.7, 0.2), Gain = 0.5f });
        s.Add(0, 0.8, new Tone { Wave = Waveform.Noise, Seed = 6401, Filter = FilterKind.BandPass, Cutoff = 500, CutoffEnd = 2500, Glide = 0.8, Resonance = 1.2, Env = new(0.15, 0.1, 0.8, 0.2), Gain = 0.6f });
        s.Hit(0.85, new Tone { Freq = 200, FreqEnd = 300, Glide = 0.4, VibratoHz = 11, VibratoSemitones = 2.5, Env = new(0.003, 0.5, 0, 0.1), Gain = 0.6f });
        return s;
    }

    /// <summary>A loud rubbery bang and the air hissing out of the rip.</summary>
    [Clip("castle_burst")]
    public static Synth CastleBurst()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 6411, Filter = FilterKind.LowPass, Cutoff = 6000, Env = Envelope.Pluck(0.12), Gain = 1f });
        s.Hit(0, new Tone { Freq = 140, FreqEnd = 45, Glide = 0.12, Env = Envelope.Pluck(0.2), Gain = 0.9f });
        s.Add(0.08, 0.9, new Tone { Wave = Waveform.Noise, Seed = 6412, Filter = FilterKind.HighPass, Cutoff = 3500, CutoffEnd = 1500, Glide = 0.9, Env = new(0.02, 0.3, 0.6, 0.3), Gain = 0.45f });
        return s;
    }
}
