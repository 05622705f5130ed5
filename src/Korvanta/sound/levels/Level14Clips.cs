namespace Korvanta;

/// <summary>The submarine of the harbour: its sonar and bubbles as it surfaces, and its horn once up.</summary>
internal static class Level14Clips
{
    /// <summary>Two sonar pings with their echoes over a rush of rising bubbles.</summary>
    [Clip("submarine_rise")]
    public static Synth SubmarineRise()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.55 })
        {
            s.Add(at, 0.02, new Tone { Freq = 1250, Env = new(0.003, 0.01, 1, 0.5), Gain = 0.6f });
            s.Add(at + 0.22, 0.02, new Tone { Freq = 1250, Env = new(0.003, 0.01, 1, 0.35), Gain = 0.2f });
        }
        s.Add(0.1, 0.8, new Tone { Wave = Waveform.Noise, Seed = 1401, Filter = FilterKind.LowPass, Cutoff = 500, CutoffEnd = 1800, Env = new(0.2, 0, 1, 0.3), Gain = 0.45f });
        var random = new NoiseSource(1402);
        for (int i = 0; i < 22; i++)
        {
            double at = 0.1 + random.NextUnit() * 0.9;
            double f = 350 + random.NextUnit() * 900;
            s.Hit(at, new Tone { Freq = f, FreqEnd = f * 1.9, Glide = 0.03, Env = Envelope.Pluck(0.04), Gain = 0.3f + random.NextUnit() * 0.2f });
        }
        return s;
    }

    /// <summary>A jolly double toot of a small boat's horn.</summary>
    [Clip("submarine_horn")]
    public static Synth SubmarineHorn()
    {
        var s = new Synth();
        var horn = new Tone { Wave = Waveform.Saw, Freq = 196, Filter = FilterKind.LowPass, Cutoff = 1100, Resonance = 1.2, DetuneCents = 12, Env = new(0.03, 0.05, 0.85, 0.08), Gain = 0.8f };
        s.Add(0, 0.22, horn);
        s.Add(0.32, 0.45, horn);
        s.Add(0, 0.22, horn.At(294) with { Gain = 0.35f });
        s.Add(0.32, 0.45, horn.At(294) with { Gain = 0.35f });
        return s;
    }
}
