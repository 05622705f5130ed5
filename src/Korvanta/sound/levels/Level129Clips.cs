namespace Korvanta;

/// <summary>The reef's own sounds: the pufferfish puffing up, and the shark gulping the bait.</summary>
internal static class Level129Clips
{
    /// <summary>A rising bubbly swell, a spiky pop, and the shark swishing off.</summary>
    [Clip("puffer_swell")]
    public static Synth PufferSwell()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Freq = 180, FreqEnd = 520, Glide = 0.5, VibratoHz = 16, VibratoSemitones = 1.5, Env = new(0.05, 0.1, 0.7, 0.1), Gain = 0.35f });
        s.Hit(0.55, new Tone { Wave = Waveform.Noise, Seed = 12901, Filter = FilterKind.HighPass, Cutoff = 3500, Env = Envelope.Pluck(0.06), Gain = 0.4f });
        s.Add(0.7, 0.6, new Tone { Wave = Waveform.Noise, Seed = 12902, Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 200, Glide = 0.6, Env = new(0.05, 0.2, 0.5, 0.2), Gain = 0.4f });
        return s;
    }

    /// <summary>A big chomp and a gulp.</summary>
    [Clip("bait_gulp")]
    public static Synth BaitGulp()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12911, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.12), Gain = 0.7f });
        s.Hit(0.25, new Tone { Freq = 220, FreqEnd = 90, Glide = 0.2, Env = Envelope.Pluck(0.25), Gain = 0.6f });
        return s;
    }
}
