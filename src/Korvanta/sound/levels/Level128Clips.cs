namespace Korvanta;

/// <summary>The farm's own sounds: the shears snipping the fleece off, and the bucket sloshing over the sheep.</summary>
internal static class Level128Clips
{
    /// <summary>Quick snips, a soft flop of wool, and a happy bleat.</summary>
    [Clip("fleece_snip")]
    public static Synth FleeceSnip()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
            s.Hit(i * 0.12, new Tone { Wave = Waveform.Noise, Seed = (uint)(12801 + i), Filter = FilterKind.HighPass, Cutoff = 4000, Env = Envelope.Pluck(0.04), Gain = 0.4f });
        s.Hit(0.55, new Tone { Wave = Waveform.Noise, Seed = 12805, Filter = FilterKind.LowPass, Cutoff = 500, Env = Envelope.Pluck(0.2), Gain = 0.4f });
        s.Add(0.8, 0.5, new Tone { Wave = Waveform.Saw, Freq = 420, FreqEnd = 380, Glide = 0.5, VibratoHz = 9, VibratoSemitones = 1.2, Filter = FilterKind.LowPass, Cutoff = 1500, Env = new(0.03, 0.1, 0.6, 0.15), Gain = 0.3f });
        return s;
    }

    /// <summary>A slosh, dripping, and a miserable low bleat.</summary>
    [Clip("sheep_soaking_slosh")]
    public static Synth BucketSlosh()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 12811, Filter = FilterKind.LowPass, Cutoff = 2000, CutoffEnd = 500, Glide = 0.5, Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.55f });
        for (int i = 0; i < 3; i++)
            s.Hit(0.6 + i * 0.2, new Tone { Freq = 1200, FreqEnd = 600, Glide = 0.05, Env = Envelope.Pluck(0.05), Gain = 0.2f });
        s.Add(1.0, 0.6, new Tone { Wave = Waveform.Saw, Freq = 260, FreqEnd = 200, Glide = 0.6, VibratoHz = 7, VibratoSemitones = 1, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.05, 0.1, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
