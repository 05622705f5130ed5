namespace Korvanta;

/// <summary>The jetty's own sounds: a boat made fast, a crocodile's jaws, a gull.</summary>
internal static class Level44Clips
{
    /// <summary>A rope pulled tight with a creak, a wooden knock and a little toot of relief.</summary>
    [Clip("boat_moored")]
    public static Synth BoatMoored() => new Synth()
        .Add(0, 0.3, new Tone { Wave = Waveform.Saw, Freq = 140, FreqEnd = 210, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 4, Env = new(0.03, 0, 1, 0.05), Gain = 0.4f })
        .Hit(0.32, new Tone { Freq = 180, FreqEnd = 120, Glide = 0.05, Overtones = [new(2.3, 0.4f, 0.05)], Env = Envelope.Pluck(0.12), Gain = 0.7f })
        .Add(0.5, 0.25, new Tone { Wave = Waveform.Square, Freq = 523, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.7, 0.08), Gain = 0.3f })
        .Add(0.78, 0.35, new Tone { Wave = Waveform.Square, Freq = 784, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.05, 0.7, 0.1), Gain = 0.3f });

    /// <summary>Two heavy snaps of jaws and a big splash.</summary>
    [Clip("croc_snap")]
    public static Synth CrocSnap() => new Synth()
        .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 4401, Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.06), Gain = 0.9f })
        .Hit(0, new Tone { Freq = 120, FreqEnd = 60, Glide = 0.06, Env = Envelope.Pluck(0.1), Gain = 0.8f })
        .Hit(0.22, new Tone { Wave = Waveform.Noise, Seed = 4402, Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.06), Gain = 0.9f })
        .Hit(0.22, new Tone { Freq = 110, FreqEnd = 55, Glide = 0.06, Env = Envelope.Pluck(0.1), Gain = 0.8f })
        .Add(0.45, 0.05, new Tone { Wave = Waveform.Noise, Seed = 4403, Filter = FilterKind.LowPass, Cutoff = 6000, CutoffEnd = 500, Glide = 0.5, Env = new(0.004, 0.5, 0, 0.1), Gain = 0.7f });

    /// <summary>A gull's cry: two falling, scratchy calls.</summary>
    [Clip("gull_cry")]
    public static Synth GullCry() => new Synth()
        .Add(0, 0.22, new Tone { Wave = Waveform.Saw, Freq = 1300, FreqEnd = 900, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 3, VibratoHz = 30, VibratoSemitones = 0.6, Env = new(0.02, 0.05, 0.7, 0.06), Gain = 0.5f })
        .Add(0.3, 0.28, new Tone { Wave = Waveform.Saw, Freq = 1250, FreqEnd = 800, Filter = FilterKind.BandPass, Cutoff = 1700, Resonance = 3, VibratoHz = 30, VibratoSemitones = 0.6, Env = new(0.02, 0.05, 0.7, 0.08), Gain = 0.5f });
}
