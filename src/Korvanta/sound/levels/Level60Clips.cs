namespace Korvanta;

/// <summary>The farmyard's own sounds: a cow laughing, and a cross cow's huff.</summary>
internal static class Level60Clips
{
    /// <summary>A cow's laugh: four bouncing "moo-ha" syllables, falling a little each time.</summary>
    [Clip("cow_laugh")]
    public static Synth CowLaugh()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
            s.Add(i * 0.2, 0.13, new Tone
            {
                Wave = Waveform.Saw, Freq = 240 - i * 15, FreqEnd = 300 - i * 15, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 2,
                VibratoHz = 10, VibratoSemitones = 0.6, Env = new(0.02, 0.05, 0.7, 0.05), Gain = 0.6f,
            });
        s.Add(0.9, 0.4, new Tone { Wave = Waveform.Saw, Freq = 200, FreqEnd = 150, Filter = FilterKind.LowPass, Cutoff = 800, Resonance = 2, Env = new(0.05, 0.1, 0.7, 0.15), Gain = 0.5f });
        return s;
    }

    /// <summary>A snort through the nose and a low, grumbling moo.</summary>
    [Clip("cow_huff")]
    public static Synth CowHuff()
    {
        var s = new Synth();
        s.Add(0, 0.15, new Tone { Wave = Waveform.Noise, Seed = 6001, Filter = FilterKind.BandPass, Cutoff = 700, Resonance = 1.5, Env = new(0.01, 0.08, 0.4, 0.05), Gain = 0.7f });
        s.Add(0.25, 0.5, new Tone { Wave = Waveform.Saw, Freq = 140, FreqEnd = 110, Filter = FilterKind.LowPass, Cutoff = 600, Resonance = 2, VibratoHz = 5, VibratoSemitones = 0.4, Env = new(0.06, 0.1, 0.8, 0.15), Gain = 0.6f });
        return s;
    }
}
