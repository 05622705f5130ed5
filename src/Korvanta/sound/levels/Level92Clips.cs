namespace Korvanta;

/// <summary>The farmyard's own sounds: the hen clucking home, and the hen flapping off with a splat in the mud.</summary>
internal static class Level92Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Three pleased clucks, pecks on wood, and a bright little tune.</summary>
    [Clip("hen_home")]
    public static Synth HenHome()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.16, 0.1, new Tone { Wave = Waveform.Square, Freq = 620, FreqEnd = 880, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 3, Env = Envelope.Pluck(0.09), Gain = 0.3f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.55 + i * 0.08, new Tone { Wave = Waveform.Noise, Seed = 9201u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2, Env = Envelope.Pluck(0.03), Gain = 0.3f });
        s.Bell(0.95, N("C5"), 0.5, 0.35f);
        s.Bell(1.1, N("E5"), 0.5, 0.35f);
        s.Bell(1.25, N("G5"), 0.8, 0.35f);
        return s;
    }

    /// <summary>A squawk, a flurry of wing beats, and a heavy wet splat.</summary>
    [Clip("hen_flap")]
    public static Synth HenFlap()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Saw, Freq = 900, FreqEnd = 1300, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2, Env = new(0.01, 0.1, 0.6, 0.08), Gain = 0.35f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.2 + i * 0.07, new Tone { Wave = Waveform.Noise, Seed = 9211u + (uint)i, Filter = FilterKind.LowPass, Cutoff = 1400, Env = Envelope.Pluck(0.05), Gain = 0.4f });
        s.Hit(0.8, new Tone { Wave = Waveform.Noise, Seed = 9219, Filter = FilterKind.LowPass, Cutoff = 500, CutoffEnd = 200, Env = Envelope.Pluck(0.3), Gain = 0.8f });
        s.Add(0.85, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("D3"), FreqEnd = N("G2"), Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.35f });
        return s;
    }
}
