namespace Korvanta;

/// <summary>The restaurant kitchen's own sounds: the little curtain on its rod, the lid clanging on, and the fireball.</summary>
internal static class Level66Clips
{
    /// <summary>Curtain rings running along a rod over the soft rush of the cloth.</summary>
    [Clip("kitchen_curtain")]
    public static Synth KitchenCurtain()
    {
        var s = new Synth();
        s.Add(0, 0.28, new Tone { Wave = Waveform.Noise, Seed = 6601, Filter = FilterKind.BandPass, Cutoff = 2400, CutoffEnd = 1500, Glide = 0.28, Resonance = 0.8, Env = new(0.03, 0.1, 0.6, 0.1), Gain = 0.5f });
        for (int i = 0; i < 5; i++)
            s.Hit(0.02 + i * 0.05, new Tone { Freq = 3100 - i * 150, Env = Envelope.Pluck(0.03), Gain = 0.18f });
        return s;
    }

    /// <summary>A metal lid landing on the pan: a clang that rings on, and the hiss of the flames dying under it.</summary>
    [Clip("lid_clang")]
    public static Synth LidClang()
    {
        var s = new Synth();
        s.Bell(0, 880, 0.6, 0.6f).Bell(0.002, 1397, 0.4, 0.3f);
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 6611, Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.05), Gain = 0.5f });
        s.Add(0.1, 0.5, new Tone { Wave = Waveform.Noise, Seed = 6612, Filter = FilterKind.HighPass, Cutoff = 4000, Env = new(0.02, 0.2, 0.4, 0.3), Gain = 0.3f });
        return s;
    }

    /// <summary>Water hitting hot oil: a spitting crackle, then a deep whoomph of flame.</summary>
    [Clip("oil_fireball")]
    public static Synth OilFireball()
    {
        var s = new Synth();
        var random = new NoiseSource(6621);
        for (int i = 0; i < 14; i++)
            s.Hit(random.NextUnit() * 0.25, new Tone { Wave = Waveform.Noise, Seed = (uint)(6622 + i), Filter = FilterKind.BandPass, Cutoff = 2500 + random.NextUnit() * 2500, Env = Envelope.Pluck(0.015), Gain = 0.5f });
        s.Add(0.2, 0.5, new Tone { Wave = Waveform.Noise, Seed = 6640, Filter = FilterKind.LowPass, Cutoff = 300, CutoffEnd = 1800, Glide = 0.3, Env = new(0.05, 0.3, 0.6, 0.4), Gain = 1f });
        s.Hit(0.2, new Tone { Freq = 70, FreqEnd = 40, Glide = 0.3, Env = Envelope.Pluck(0.4), Gain = 0.8f });
        return s;
    }
}
