namespace Korvanta;

/// <summary>The mountain's own sounds: the mountain groaning as it is squeezed, the cable car's ride up, and the avalanche.</summary>
internal static class Level91Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A deep, grinding groan of rock being pressed together.</summary>
    [Clip("mountain_squeeze")]
    public static Synth MountainSqueeze() => new Synth()
        .Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 9121, Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 900, Resonance = 4, Env = new(0.05, 0.1, 0.8, 0.15), Gain = 0.6f })
        .Add(0, 0.7, new Tone { Wave = Waveform.Saw, Freq = 70, FreqEnd = 55, Glide = 0.7, Filter = FilterKind.LowPass, Cutoff = 500, Env = new(0.05, 0.1, 0.7, 0.15), Gain = 0.3f });

    /// <summary>The cable's hum and clacks over the rollers as the cabin climbs, then a bright arrival chime.</summary>
    [Clip("cable_car_ride")]
    public static Synth CableCarRide()
    {
        var s = new Synth();
        s.Add(0, 1.5, new Tone { Wave = Waveform.Triangle, Freq = 110, FreqEnd = 165, Glide = 1.5, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.1, 0.2, 0.7, 0.2), Gain = 0.3f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.2 + i * 0.35, new Tone { Wave = Waveform.Noise, Seed = 9131u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 3, Env = Envelope.Pluck(0.04), Gain = 0.4f });
        s.Bell(1.55, N("C5"), 0.5, 0.35f);
        s.Bell(1.7, N("E5"), 0.5, 0.35f);
        s.Bell(1.85, N("G5"), 0.9, 0.35f);
        return s;
    }

    /// <summary>Rock crumbling, a long rushing slide of snow, and a muffled "poof" as it lands.</summary>
    [Clip("avalanche")]
    public static Synth Avalanche()
    {
        var s = new Synth();
        for (int i = 0; i < 5; i++)
            s.Hit(i * 0.08, new Tone { Wave = Waveform.Noise, Seed = 9141u + (uint)i, Filter = FilterKind.LowPass, Cutoff = 700, Env = Envelope.Pluck(0.12), Gain = 0.6f });
        s.Add(0.2, 1.0, new Tone { Wave = Waveform.Noise, Seed = 9151, Filter = FilterKind.BandPass, Cutoff = 2500, CutoffEnd = 500, Resonance = 1.5, Env = new(0.1, 0.2, 0.7, 0.4), Gain = 0.55f });
        s.Add(1.2, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("E4"), FreqEnd = N("A3"), Glide = 0.5, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
