namespace Korvanta;

/// <summary>The Moon base's own sounds: a lift-off, an ejector seat, a little alien.</summary>
internal static class Level49Clips
{
    /// <summary>Engines catching with a crackle, then a rising roar that fades up and away.</summary>
    [Clip("rocket_launch")]
    public static Synth RocketLaunch() => new Synth()
        .Add(0, 1.3, new Tone { Wave = Waveform.Noise, Seed = 4901, Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 2400, Resonance = 1.2, Env = new(0.15, 0.2, 0.9, 0.4), Gain = 0.8f })
        .Add(0, 1.3, new Tone { Wave = Waveform.Saw, Freq = 45, FreqEnd = 90, Glide = 1.3, Filter = FilterKind.LowPass, Cutoff = 300, Env = new(0.15, 0.2, 0.9, 0.4), Gain = 0.5f })
        .Add(0.5, 0.8, new Tone { Wave = Waveform.Triangle, Freq = 300, FreqEnd = 900, Glide = 0.8, Env = new(0.1, 0.1, 0.6, 0.3), Gain = 0.25f });

    /// <summary>A pneumatic pop and a springy boing flying upwards.</summary>
    [Clip("eject_pop")]
    public static Synth EjectPop() => new Synth()
        .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 4902, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 1.5, Env = Envelope.Pluck(0.08), Gain = 0.9f })
        .Hit(0, new Tone { Freq = 180, FreqEnd = 80, Glide = 0.06, Env = Envelope.Pluck(0.1), Gain = 0.7f })
        .Hit(0.1, new Tone { Freq = 250, FreqEnd = 700, Glide = 0.3, VibratoHz = 14, VibratoSemitones = 1.5, Env = Envelope.Pluck(0.6), Gain = 0.6f });

    /// <summary>Three chirpy little beeps.</summary>
    [Clip("alien_chirp")]
    public static Synth AlienChirp()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Hit(i * 0.09, new Tone { Wave = Waveform.Square, Freq = 1200 + i * 300, FreqEnd = 1600 + i * 300, Glide = 0.05, Filter = FilterKind.LowPass, Cutoff = 4000, Env = Envelope.Pluck(0.06), Gain = 0.35f });
        return s;
    }
}
