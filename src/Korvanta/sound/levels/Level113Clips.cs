namespace Korvanta;

/// <summary>The bamboo grove's own sounds: happy munching, and a spat-out dinner.</summary>
internal static class Level113Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Crunchy bites and a contented hum.</summary>
    [Clip("bamboo_munch")]
    public static Synth BambooMunch()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
            s.Hit(i * 0.16, new Tone { Wave = Waveform.Noise, Seed = 11301u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2, Env = Envelope.Pluck(0.05), Gain = 0.4f });
        s.Add(0.7, 0.5, new Tone { Wave = Waveform.Sine, Freq = N("G4"), FreqEnd = N("C5"), Env = new(0.05, 0.1, 0.6, 0.2), Gain = 0.3f });
        return s;
    }

    /// <summary>A wet "ptoo" and a grumpy low grunt.</summary>
    [Clip("panda_spit")]
    public static Synth PandaSpit()
    {
        var s = new Synth();
        s.Add(0, 0.12, new Tone { Wave = Waveform.Noise, Seed = 11311, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 400, Resonance = 2, Env = new(0.005, 0.05, 0.4, 0.05), Gain = 0.5f });
        s.Add(0.25, 0.4, new Tone { Wave = Waveform.Saw, Freq = 140, FreqEnd = 100, Filter = FilterKind.LowPass, Cutoff = 600, Env = new(0.02, 0.1, 0.6, 0.15), Gain = 0.35f });
        return s;
    }
}
