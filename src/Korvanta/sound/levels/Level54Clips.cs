namespace Korvanta;

/// <summary>Deep space's own sounds: the black hole whirring as it is squeezed, and the pop as it closes.</summary>
internal static class Level54Clips
{
    /// <summary>A deep whirr that winds up, a swirling rush over it.</summary>
    [Clip("vortex_whirr")]
    public static Synth VortexWhirr()
    {
        var s = new Synth();
        s.Add(0, 0.9, new Tone { Wave = Waveform.Saw, Freq = 55, FreqEnd = 110, Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 900, Resonance = 3, VibratoHz = 6, VibratoSemitones = 1, Env = new(0.1, 0.1, 0.8, 0.2), Gain = 0.6f });
        s.Add(0, 0.9, new Tone { Wave = Waveform.Noise, Seed = 5401, Filter = FilterKind.BandPass, Cutoff = 800, CutoffWobbleHz = 4, CutoffWobbleOctaves = 1, Resonance = 2, Env = new(0.2, 0.1, 0.6, 0.2), Gain = 0.35f });
        return s;
    }

    /// <summary>A sucking swoop upwards, a cork-like pop, and a sprinkle of high chimes.</summary>
    [Clip("black_hole_pop")]
    public static Synth BlackHolePop()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Freq = 180, FreqEnd = 900, Env = new(0.05, 0.05, 0.7, 0.03), Gain = 0.5f });
        s.Hit(0.33, new Tone { Wave = Waveform.Noise, Seed = 5402, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, Env = Envelope.Pluck(0.04), Gain = 0.9f });
        s.Hit(0.33, new Tone { Freq = 600, FreqEnd = 200, Glide = 0.05, Env = Envelope.Pluck(0.08), Gain = 0.6f });
        foreach (var (at, note) in new[] { (0.45, "E6"), (0.55, "B6"), (0.65, "E7") }) s.Bell(at, NoteNames.Frequency(note), 0.6, 0.3f);
        return s;
    }
}
