namespace Korvanta;

/// <summary>The workshop's own sounds: a robot charging up, a robot choking on a snack, a rattled toolbox.</summary>
internal static class Level41Clips
{
    /// <summary>A whir that climbs as the battery fills, then two happy beeps.</summary>
    [Clip("robot_charge")]
    public static Synth RobotCharge()
    {
        var s = new Synth();
        s.Add(0, 0.7, new Tone { Wave = Waveform.Saw, Freq = 180, FreqEnd = 720, Glide = 0.7, Filter = FilterKind.LowPass, Cutoff = 900, CutoffEnd = 3200, Resonance = 2, Env = new(0.05, 0, 1, 0.08), Gain = 0.45f });
        s.Add(0, 0.7, new Tone { Wave = Waveform.Square, Freq = 90, FreqEnd = 360, Glide = 0.7, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.05, 0, 1, 0.08), Gain = 0.2f });
        s.Add(0.8, 0.09, new Tone { Wave = Waveform.Square, Freq = 1320, Filter = FilterKind.LowPass, Cutoff = 4000, Env = new(0.005, 0.02, 0.8, 0.03), Gain = 0.4f });
        s.Add(0.95, 0.14, new Tone { Wave = Waveform.Square, Freq = 1760, Filter = FilterKind.LowPass, Cutoff = 4000, Env = new(0.005, 0.02, 0.8, 0.05), Gain = 0.4f });
        return s;
    }

    /// <summary>Grinding gears, a crackle of sparks and a beep that sags down and dies.</summary>
    [Clip("robot_fizzle")]
    public static Synth RobotFizzle()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Square, Freq = 70, VibratoHz = 23, VibratoSemitones = 3, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.01, 0.1, 0.7, 0.05), Gain = 0.5f });
        var random = new NoiseSource(4101);
        for (int i = 0; i < 9; i++)
            s.Hit(0.3 + random.NextUnit() * 0.5, new Tone { Wave = Waveform.Noise, Seed = 4110u + (uint)i, Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.025), Gain = 0.6f });
        s.Add(0.45, 0.8, new Tone { Wave = Waveform.Square, Freq = 880, FreqEnd = 110, Glide = 0.8, Filter = FilterKind.LowPass, Cutoff = 2500, CutoffEnd = 500, Env = new(0.01, 0, 1, 0.15), Gain = 0.35f });
        return s;
    }

    /// <summary>Spanners jumping about in a tin box.</summary>
    [Clip("tool_clang")]
    public static Synth ToolClang() => new Synth()
        .Bell(0, 1230, 0.25, 0.5f)
        .Bell(0.07, 1720, 0.2, 0.35f)
        .Bell(0.15, 980, 0.3, 0.4f)
        .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 4120, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 1.5, Env = Envelope.Pluck(0.08), Gain = 0.4f });
}
