namespace Korvanta;

/// <summary>The cave's own sounds: the flat torch's switch, the crank winding it up, and the bats.</summary>
internal static class Level83Clips
{
    /// <summary>A plastic click, then a thin electric fizzle from the dead bulb.</summary>
    [Clip("torch_click")]
    public static Synth TorchClick()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 8301, Filter = FilterKind.BandPass, Cutoff = 4200, Resonance = 3, Env = Envelope.Pluck(0.015), Gain = 0.8f });
        s.Add(0.08, 0.25, new Tone { Wave = Waveform.Noise, Seed = 8302, Filter = FilterKind.HighPass, Cutoff = 5000, CutoffWobbleHz = 30, CutoffWobbleOctaves = 1, Env = new(0.01, 0.1, 0.4, 0.08), Gain = 0.25f });
        return s;
    }

    /// <summary>The ratchet of the crank turning faster and faster, then the hum of the bulb coming on.</summary>
    [Clip("torch_wind_up")]
    public static Synth TorchWindUp()
    {
        var s = new Synth();
        double t = 0;
        for (int i = 0; i < 12; i++)
        {
            s.Hit(t, new Tone { Wave = Waveform.Noise, Seed = (uint)(8311 + i), Filter = FilterKind.BandPass, Cutoff = 2600, Resonance = 2, Env = Envelope.Pluck(0.012), Gain = 0.5f });
            t += 0.07 - i * 0.003;
        }
        s.Add(t, 0.6, new Tone { Wave = Waveform.Triangle, Freq = 220, FreqEnd = 440, Glide = 0.3, Env = new(0.05, 0.1, 0.5, 0.3), Gain = 0.3f });
        s.Bell(t + 0.2, 1319, 0.6, 0.3f);
        return s;
    }

    /// <summary>A rush of leathery wings swooping down.</summary>
    [Clip("bats_flutter")]
    public static Synth BatsFlutter()
    {
        var s = new Synth();
        for (int i = 0; i < 16; i++)
            s.Hit(i * 0.045, new Tone { Wave = Waveform.Noise, Seed = (uint)(8321 + i), Filter = FilterKind.LowPass, Cutoff = 1400 + (i % 3) * 300, Env = Envelope.Pluck(0.03), Gain = 0.5f });
        s.Hit(0.1, new Tone { Freq = 2400, FreqEnd = 3200, Glide = 0.08, Env = Envelope.Pluck(0.08), Gain = 0.15f });
        return s;
    }
}
