namespace Korvanta;

/// <summary>The space station's own sounds: the airlock door, the happy beeps of a space walk, and the air rushing out.</summary>
internal static class Level70Clips
{
    /// <summary>A heavy hatch unsealing: a clunk, a hydraulic hiss and the door sliding.</summary>
    [Clip("airlock_hiss")]
    public static Synth AirlockHiss()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 90, FreqEnd = 55, Glide = 0.1, Env = Envelope.Pluck(0.2), Gain = 0.9f });
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 7001, Filter = FilterKind.LowPass, Cutoff = 700, Env = Envelope.Pluck(0.08), Gain = 0.6f });
        s.Add(0.08, 0.5, new Tone { Wave = Waveform.Noise, Seed = 7002, Filter = FilterKind.HighPass, Cutoff = 3000, CutoffEnd = 5000, Glide = 0.5, Env = new(0.02, 0.2, 0.7, 0.2), Gain = 0.5f });
        s.Add(0.15, 0.4, new Tone { Wave = Waveform.Saw, Freq = 110, FreqEnd = 150, Glide = 0.4, Filter = FilterKind.LowPass, Cutoff = 500, Env = new(0.05, 0.1, 0.7, 0.1), Gain = 0.3f });
        return s;
    }

    /// <summary>Three rising radio beeps and a soft chime: all clear for the space walk.</summary>
    [Clip("space_walk_beeps")]
    public static Synth SpaceWalkBeeps()
    {
        var s = new Synth();
        var beep = new Tone { Wave = Waveform.Square, Filter = FilterKind.LowPass, Cutoff = 3000, Env = new(0.005, 0.02, 0.7, 0.03), Gain = 0.3f };
        s.Add(0, 0.08, beep.At(880)).Add(0.14, 0.08, beep.At(1175)).Add(0.28, 0.08, beep.At(1568));
        s.Bell(0.45, 1047, 0.9, 0.35f).Bell(0.45, 1568, 0.7, 0.2f);
        return s;
    }

    /// <summary>Air roaring out of the open hatch, a muffled yelp, and a siren.</summary>
    [Clip("air_rush")]
    public static Synth AirRush()
    {
        var s = new Synth();
        s.Add(0, 0.8, new Tone { Wave = Waveform.Noise, Seed = 7011, Filter = FilterKind.BandPass, Cutoff = 1500, CutoffEnd = 400, Glide = 0.8, Resonance = 0.8, Env = new(0.03, 0.2, 0.8, 0.3), Gain = 0.9f });
        s.Add(0.2, 0.25, new Tone { Wave = Waveform.Saw, Freq = 700, FreqEnd = 1100, Glide = 0.25, Filter = FilterKind.BandPass, Cutoff = 1600, Resonance = 2, Env = new(0.02, 0.05, 0.8, 0.08), Gain = 0.35f });
        for (int i = 0; i < 3; i++)
            s.Add(0.5 + i * 0.3, 0.14, new Tone { Wave = Waveform.Square, Freq = 960, FreqEnd = 720, Glide = 0.14, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.005, 0.02, 0.8, 0.03), Gain = 0.25f });
        return s;
    }
}
