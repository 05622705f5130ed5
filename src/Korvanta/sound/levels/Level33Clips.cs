namespace Korvanta;

/// <summary>The airport's own sounds: a suitcase squeezed shut and zipped, and one that bursts open.</summary>
internal static class Level33Clips
{
    /// <summary>A stuffed case giving way under the hands: a leathery creak.</summary>
    [Clip("suitcase_creak")]
    public static Synth SuitcaseCreak() => new Synth()
        .Add(0, 0.45, new Tone
        {
            Wave = Waveform.Saw, Freq = 70, FreqEnd = 55, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 5,
            VibratoHz = 11, VibratoSemitones = 3, Env = new(0.05, 0.1, 0.7, 0.1), Gain = 0.8f,
        });

    /// <summary>A zip pulled shut in one go, and the clasp's click.</summary>
    [Clip("zipper")]
    public static Synth Zipper()
    {
        var s = new Synth();
        for (int i = 0; i < 22; i++)
        {
            double at = i * 0.018;
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(3301 + i), Filter = FilterKind.BandPass, Cutoff = 2400 + i * 80, Resonance = 2.5, Env = Envelope.Pluck(0.012), Gain = 0.5f });
        }
        s.Hit(0.45, new Tone { Freq = 2200, Env = Envelope.Pluck(0.03), Overtones = [new(1.9, 0.5f, 0.02)], Gain = 0.6f });
        return s;
    }

    /// <summary>The case gives up: a pop of its lid and clothes flapping out.</summary>
    [Clip("suitcase_burst")]
    public static Synth SuitcaseBurst()
    {
        var s = new Synth()
            .Hit(0, new Tone { Freq = 180, FreqEnd = 70, Glide = 0.08, Env = Envelope.Pluck(0.15), Gain = 0.9f })
            .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 3330, Filter = FilterKind.LowPass, Cutoff = 3000, Env = Envelope.Pluck(0.06), Gain = 0.7f });
        for (int i = 0; i < 5; i++)
            s.Add(0.1 + i * 0.09, 0.05, new Tone { Wave = Waveform.Noise, Seed = (uint)(3331 + i), Filter = FilterKind.BandPass, Cutoff = 900 + i * 150, Resonance = 1.3, Env = new(0.01, 0.04, 0.2, 0.04), Gain = 0.45f });
        return s;
    }
}
