namespace Korvanta;

/// <summary>The reef's own sounds: the octopus squirting her ink, and the shark gulping the bait.</summary>
internal static class Level129Clips
{
    /// <summary>A wet squirt, a murky bloom of ink, and the octopus whooshing off.</summary>
    [Clip("ink_squirt")]
    public static Synth InkSquirt()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12901, Filter = FilterKind.BandPass, Cutoff = 900, Env = Envelope.Pluck(0.15), Gain = 0.5f });
        s.Add(0.1, 0.5, new Tone { Freq = 140, FreqEnd = 70, Glide = 0.5, VibratoHz = 9, VibratoSemitones = 1, Env = new(0.05, 0.1, 0.6, 0.2), Gain = 0.3f });
        s.Add(0.5, 0.6, new Tone { Wave = Waveform.Noise, Seed = 12902, Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 200, Glide = 0.6, Env = new(0.05, 0.2, 0.5, 0.2), Gain = 0.4f });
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
