namespace Korvanta;

/// <summary>The farm's own sounds: a happy munching moo, and hooves running off down the lane.</summary>
internal static class Level108Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Three crunchy munches and a contented low moo.</summary>
    [Clip("cow_munch")]
    public static Synth CowMunch()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Hit(i * 0.15, new Tone { Wave = Waveform.Noise, Seed = 10801u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 1.5, Env = new(0.003, 0.06, 0, 0.03), Gain = 0.4f });
        s.Add(0.5, 0.7, new Tone { Wave = Waveform.Saw, Freq = N("A2"), FreqEnd = N("E2"), Filter = FilterKind.LowPass, Cutoff = 700, VibratoHz = 5, VibratoSemitones = 0.3, Env = new(0.08, 0.1, 0.8, 0.2), Gain = 0.5f });
        return s;
    }

    /// <summary>Hooves clopping off, fading, under a startled moo.</summary>
    [Clip("cow_gallop")]
    public static Synth CowGallop()
    {
        var s = new Synth();
        for (int i = 0; i < 8; i++)
            s.Hit(i * 0.11, new Tone { Wave = Waveform.Sine, Freq = i % 2 == 0 ? 420 : 360, FreqEnd = 200, Env = new(0.002, 0.05, 0, 0.02), Gain = 0.5f - i * 0.05f });
        s.Add(0, 0.4, new Tone { Wave = Waveform.Saw, Freq = N("D3"), FreqEnd = N("A3"), Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.03, 0.1, 0.7, 0.1), Gain = 0.4f });
        return s;
    }
}
