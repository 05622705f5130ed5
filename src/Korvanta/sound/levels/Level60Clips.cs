namespace Korvanta;

/// <summary>The desert market's own sounds: the genie billowing out of his lamp, the lamp dented, and the camel's grumble.</summary>
internal static class Level60Clips
{
    /// <summary>A rising magical whoosh with a shimmer of chimes, and a deep, pleased "ha!".</summary>
    [Clip("genie_whoosh")]
    public static Synth GenieWhoosh()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Noise, Seed = 6001, Filter = FilterKind.BandPass, Cutoff = 500, CutoffEnd = 3000, Resonance = 2, Env = new(0.1, 0.1, 0.7, 0.2), Gain = 0.6f });
        foreach (var (at, note) in new[] { (0.15, "C6"), (0.25, "E6"), (0.35, "G6"), (0.45, "C7") }) s.Bell(at, NoteNames.Frequency(note), 0.5, 0.3f);
        s.Add(0.75, 0.25, new Tone { Wave = Waveform.Saw, Freq = 160, FreqEnd = 130, Filter = FilterKind.LowPass, Cutoff = 900, Resonance = 1.5, Env = new(0.02, 0.08, 0.7, 0.1), Gain = 0.5f });
        return s;
    }

    /// <summary>A dull clang of dented brass and a muffled grumble from inside.</summary>
    [Clip("lamp_clang")]
    public static Synth LampClang()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 420, Env = Envelope.Pluck(0.35), Overtones = [new(2.76, 0.5f, 0.2), new(5.4, 0.25f, 0.1)], Gain = 0.6f });
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 6011, Filter = FilterKind.BandPass, Cutoff = 2000, Env = Envelope.Pluck(0.04), Gain = 0.5f });
        s.Add(0.45, 0.4, new Tone { Wave = Waveform.Saw, Freq = 130, FreqEnd = 100, Filter = FilterKind.LowPass, Cutoff = 500, Resonance = 1.5, VibratoHz = 6, VibratoSemitones = 0.6, Env = new(0.05, 0.1, 0.7, 0.15), Gain = 0.5f });
        return s;
    }

    /// <summary>A camel's bubbling, gargling grumble.</summary>
    [Clip("camel_grumble")]
    public static Synth CamelGrumble()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Saw, Freq = 110, FreqEnd = 90, Filter = FilterKind.BandPass, Cutoff = 600, Resonance = 3, CutoffWobbleHz = 12, CutoffWobbleOctaves = 0.8, Env = new(0.05, 0.1, 0.8, 0.15), Gain = 0.6f });
        return s;
    }
}
