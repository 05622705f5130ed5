namespace Korvanta;

/// <summary>The jetty's own sounds: a boat made fast, a speedboat roaring off with it, a gull.</summary>
internal static class Level44Clips
{
    /// <summary>A rope pulled tight with a creak, a wooden knock and a little toot of relief.</summary>
    [Clip("boat_moored")]
    public static Synth BoatMoored() => new Synth()
        .Add(0, 0.3, new Tone { Wave = Waveform.Saw, Freq = 140, FreqEnd = 210, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 4, Env = new(0.03, 0, 1, 0.05), Gain = 0.4f })
        .Hit(0.32, new Tone { Freq = 180, FreqEnd = 120, Glide = 0.05, Overtones = [new(2.3, 0.4f, 0.05)], Env = Envelope.Pluck(0.12), Gain = 0.7f })
        .Add(0.5, 0.25, new Tone { Wave = Waveform.Square, Freq = 523, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.7, 0.08), Gain = 0.3f })
        .Add(0.78, 0.35, new Tone { Wave = Waveform.Square, Freq = 784, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.7, 0.1), Gain = 0.3f });

    /// <summary>An outboard engine revving up and roaring away, with a splash as the rope goes taut.</summary>
    [Clip("speedboat_tow")]
    public static Synth SpeedboatTow() => new Synth()
        .Add(0, 1.1, new Tone { Wave = Waveform.Saw, Freq = 60, FreqEnd = 150, Glide = 0.8, VibratoHz = 35, VibratoSemitones = 1.5, Filter = FilterKind.LowPass, Cutoff = 700, CutoffEnd = 1600, Env = new(0.05, 0, 1, 0.3), Gain = 0.6f })
        .Add(0, 1.1, new Tone { Wave = Waveform.Noise, Seed = 4404, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 1800, Resonance = 1.5, Env = new(0.05, 0, 0.6, 0.3), Gain = 0.3f })
        .Add(0.35, 0.05, new Tone { Wave = Waveform.Noise, Seed = 4403, Filter = FilterKind.LowPass, Cutoff = 6000, CutoffEnd = 500, Glide = 0.5, Env = new(0.004, 0.5, 0, 0.1), Gain = 0.6f });

    /// <summary>A gull's cry: two falling, scratchy calls.</summary>
    [Clip("gull_cry")]
    public static Synth GullCry() => new Synth()
        .Add(0, 0.22, new Tone { Wave = Waveform.Saw, Freq = 1300, FreqEnd = 900, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 3, VibratoHz = 30, VibratoSemitones = 0.6, Env = new(0.02, 0.05, 0.7, 0.06), Gain = 0.5f })
        .Add(0.3, 0.28, new Tone { Wave = Waveform.Saw, Freq = 1250, FreqEnd = 800, Filter = FilterKind.BandPass, Cutoff = 1700, Resonance = 3, VibratoHz = 30, VibratoSemitones = 0.6, Env = new(0.02, 0.05, 0.7, 0.08), Gain = 0.5f });
}
