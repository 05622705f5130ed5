namespace Korvanta;

/// <summary>The town square's own sounds: the tower bell, New Year fireworks and a fuse that fizzles out.</summary>
internal static class Level36Clips
{
    /// <summary>One deep strike of the tower's bell.</summary>
    [Clip("tower_bell")]
    public static Synth TowerBell() => new Synth().Bell(0, 262, 1.6, 0.9f).Bell(0, 131, 1.2, 0.4f);

    /// <summary>Rockets whistling up and bursting with crackles, three of them.</summary>
    [Clip("fireworks")]
    public static Synth Fireworks()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.35;
            s.Add(at, 0.3, new Tone { Wave = Waveform.Sine, Freq = 900, FreqEnd = 2400, Env = new(0.02, 0.05, 0.6, 0.03), Gain = 0.25f });
            s.Hit(at + 0.33, new Tone { Freq = 90, FreqEnd = 45, Glide = 0.1, Env = Envelope.Pluck(0.3), Gain = 0.9f });
            s.Hit(at + 0.33, new Tone { Wave = Waveform.Noise, Seed = (uint)(3601 + i), Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.2), Gain = 0.6f });
            var random = new NoiseSource((uint)(3610 + i));
            for (int k = 0; k < 10; k++)
                s.Hit(at + 0.4 + random.NextUnit() * 0.4, new Tone { Wave = Waveform.Noise, Seed = (uint)(3620 + i * 10 + k), Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.012), Gain = 0.35f });
        }
        return s;
    }

    /// <summary>A lit fuse hissing, then a sad little phut.</summary>
    [Clip("fuse_fizzle")]
    public static Synth FuseFizzle() => new Synth()
        .Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 3640, Filter = FilterKind.HighPass, Cutoff = 3000, CutoffWobbleHz = 13, CutoffWobbleOctaves = 0.6, Env = new(0.02, 0.1, 0.7, 0.1), Gain = 0.5f })
        .Hit(0.8, new Tone { Freq = 160, FreqEnd = 90, Glide = 0.08, Env = Envelope.Pluck(0.12), Gain = 0.7f })
        .Hit(0.8, new Tone { Wave = Waveform.Noise, Seed = 3641, Filter = FilterKind.LowPass, Cutoff = 800, Env = Envelope.Pluck(0.1), Gain = 0.5f });
}
