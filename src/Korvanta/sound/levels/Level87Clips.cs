namespace Korvanta;

/// <summary>The living room's own sounds: the light window curtain, the bunny found, and Grandma tipped out of her nap.</summary>
internal static class Level87Clips
{
    /// <summary>Light cotton swishing along, with a quick run of curtain hooks.</summary>
    [Clip("window_curtain")]
    public static Synth WindowCurtain()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Noise, Seed = 8701, Filter = FilterKind.BandPass, Cutoff = 2800, CutoffEnd = 1800, Glide = 0.25, Resonance = 0.7, Env = new(0.03, 0.08, 0.6, 0.1), Gain = 0.5f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.02 + i * 0.045, new Tone { Freq = 3400 - i * 120, Env = Envelope.Pluck(0.025), Gain = 0.15f });
        return s;
    }

    /// <summary>A springy boing of a hop and a warm little chord.</summary>
    [Clip("bunny_found")]
    public static Synth BunnyFound()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 300, FreqEnd = 900, Glide = 0.15, Env = Envelope.Pluck(0.2), Gain = 0.5f });
        s.Bell(0.25, 784, 0.7, 0.3f).Bell(0.25, 988, 0.7, 0.25f).Bell(0.25, 1175, 0.7, 0.25f);
        return s;
    }

    /// <summary>Cushions thumping down and a cross, low "hmph".</summary>
    [Clip("grandma_huff")]
    public static Synth GrandmaHuff()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 8711, Filter = FilterKind.LowPass, Cutoff = 700, Env = Envelope.Pluck(0.15), Gain = 0.7f });
        s.Hit(0.15, new Tone { Wave = Waveform.Noise, Seed = 8712, Filter = FilterKind.LowPass, Cutoff = 600, Env = Envelope.Pluck(0.15), Gain = 0.6f });
        s.Add(0.4, 0.35, new Tone { Wave = Waveform.Saw, Freq = 180, FreqEnd = 140, Glide = 0.3, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.02, 0.1, 0.6, 0.15), Gain = 0.4f });
        return s;
    }
}
