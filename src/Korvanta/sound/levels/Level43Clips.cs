namespace Korvanta;

/// <summary>The farm's own sounds: a happy horse, a horse with a mouthful of paint, a chick.</summary>
internal static class Level43Clips
{
    /// <summary>A whinny: a bright voice that jumps up, trembles and whickers down.</summary>
    [Clip("horse_neigh")]
    public static Synth HorseNeigh() => new Synth()
        .Add(0, 0.7, new Tone
        {
            Wave = Waveform.Saw, Freq = 520, FreqEnd = 300, Glide = 0.7, VibratoHz = 11, VibratoSemitones = 1.4,
            Filter = FilterKind.BandPass, Cutoff = 1600, Resonance = 2, Env = new(0.03, 0.1, 0.8, 0.15), Gain = 0.7f,
        })
        .Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 4301, Filter = FilterKind.BandPass, Cutoff = 2400, Resonance = 1.5, Env = new(0.03, 0.2, 0.3, 0.1), Gain = 0.2f });

    /// <summary>A spluttering snort: a low blubber and a puff of breath.</summary>
    [Clip("horse_splutter")]
    public static Synth HorseSplutter() => new Synth()
        .Add(0, 0.45, new Tone { Wave = Waveform.Square, Freq = 85, VibratoHz = 28, VibratoSemitones = 4, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.01, 0.1, 0.8, 0.1), Gain = 0.6f })
        .Add(0.35, 0.3, new Tone { Wave = Waveform.Noise, Seed = 4302, Filter = FilterKind.LowPass, Cutoff = 1800, CutoffEnd = 400, Env = new(0.02, 0.1, 0.6, 0.15), Gain = 0.5f });

    /// <summary>Two little peeps.</summary>
    [Clip("chick_peep")]
    public static Synth ChickPeep() => new Synth()
        .Hit(0, new Tone { Freq = 2600, FreqEnd = 3400, Glide = 0.06, Env = Envelope.Pluck(0.09), Gain = 0.5f })
        .Hit(0.14, new Tone { Freq = 2800, FreqEnd = 3600, Glide = 0.06, Env = Envelope.Pluck(0.09), Gain = 0.45f });
}
