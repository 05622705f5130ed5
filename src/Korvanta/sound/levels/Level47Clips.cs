namespace Korvanta;

/// <summary>The bus stop's own sounds: a pleased old hum, paper stretched and flopping, a pigeon.</summary>
internal static class Level47Clips
{
    /// <summary>Grandpa's contented "mm-hmm!", rising.</summary>
    [Clip("grandpa_hum")]
    public static Synth GrandpaHum() => new Synth()
        .Add(0, 0.28, new Tone { Wave = Waveform.Triangle, Freq = 196, VibratoHz = 5, VibratoSemitones = 0.3, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.05, 0.05, 0.8, 0.06), Gain = 0.6f })
        .Add(0.34, 0.45, new Tone { Wave = Waveform.Triangle, Freq = 247, FreqEnd = 294, Glide = 0.25, VibratoHz = 5, VibratoSemitones = 0.3, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.04, 0.05, 0.8, 0.12), Gain = 0.6f });

    /// <summary>A crinkly stretch of paper.</summary>
    [Clip("paper_stretch")]
    public static Synth PaperStretch() => new Synth()
        .Add(0, 0.45, new Tone { Wave = Waveform.Noise, Seed = 4701, Filter = FilterKind.BandPass, Cutoff = 2500, CutoffEnd = 4500, Resonance = 2, CutoffWobbleHz = 18, CutoffWobbleOctaves = 0.5, Env = new(0.03, 0.1, 0.6, 0.08), Gain = 0.5f });

    /// <summary>A big sheet flopping down: a soft whump and a rustle.</summary>
    [Clip("paper_flop")]
    public static Synth PaperFlop() => new Synth()
        .Add(0, 0.25, new Tone { Wave = Waveform.Noise, Seed = 4702, Filter = FilterKind.BandPass, Cutoff = 1500, CutoffEnd = 3500, Resonance = 1.2, Env = new(0.05, 0.1, 0.5, 0.05), Gain = 0.4f })
        .Hit(0.28, new Tone { Freq = 110, FreqEnd = 60, Glide = 0.1, Env = Envelope.Pluck(0.2), Gain = 0.8f })
        .Hit(0.28, new Tone { Wave = Waveform.Noise, Seed = 4703, Filter = FilterKind.LowPass, Cutoff = 800, Env = Envelope.Pluck(0.15), Gain = 0.5f });

    /// <summary>A pigeon's rolling "coo-roo".</summary>
    [Clip("pigeon_coo")]
    public static Synth PigeonCoo() => new Synth()
        .Add(0, 0.2, new Tone { Freq = 330, FreqEnd = 300, VibratoHz = 22, VibratoSemitones = 0.8, Env = new(0.03, 0.05, 0.7, 0.05), Gain = 0.5f })
        .Add(0.24, 0.34, new Tone { Freq = 360, FreqEnd = 280, Glide = 0.3, VibratoHz = 22, VibratoSemitones = 0.8, Env = new(0.03, 0.05, 0.7, 0.08), Gain = 0.5f });
}
