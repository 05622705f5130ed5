namespace Korvanta;

/// <summary>The field's own sounds: water on dry earth and the tree shooting up, and the roots tearing out.</summary>
internal static class Level88Clips
{
    /// <summary>A soft pour and sizzle of water soaking in, then a rising, leafy chime.</summary>
    [Clip("tree_sprouts")]
    public static Synth TreeSprouts()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 8801, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 0.8, CutoffWobbleHz = 6, CutoffWobbleOctaves = 0.5, Env = new(0.05, 0.1, 0.6, 0.2), Gain = 0.45f });
        double[] notes = [392, 523, 659, 784, 1047];
        for (int i = 0; i < notes.Length; i++)
            s.Bell(0.4 + i * 0.1, notes[i], 0.5, 0.3f);
        return s;
    }

    /// <summary>Roots snapping one after another and a clod of earth thumping down.</summary>
    [Clip("roots_rip")]
    public static Synth RootsRip()
    {
        var s = new Synth();
        for (int i = 0; i < 5; i++)
            s.Hit(i * 0.06, new Tone { Wave = Waveform.Noise, Seed = (uint)(8811 + i), Filter = FilterKind.BandPass, Cutoff = 1800 - i * 150, Resonance = 1.5, Env = Envelope.Pluck(0.04), Gain = 0.6f });
        s.Hit(0.45, new Tone { Freq = 90, FreqEnd = 55, Glide = 0.2, Env = Envelope.Pluck(0.3), Gain = 0.8f });
        s.Hit(0.46, new Tone { Wave = Waveform.Noise, Seed = 8820, Filter = FilterKind.LowPass, Cutoff = 800, Env = Envelope.Pluck(0.25), Gain = 0.5f });
        return s;
    }
}
