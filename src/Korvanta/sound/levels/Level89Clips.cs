namespace Korvanta;

/// <summary>The gardens' own sounds: the creaking garden gate, the flicked ball, and the dog giving chase.</summary>
internal static class Level89Clips
{
    /// <summary>A latch clack and a long, rusty creak of the hinges.</summary>
    [Clip("garden_gate")]
    public static Synth GardenGate()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 8901, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 2.5, Env = Envelope.Pluck(0.03), Gain = 0.7f });
        s.Add(0.08, 0.55, new Tone { Wave = Waveform.Saw, Freq = 420, FreqEnd = 610, Glide = 0.55, VibratoHz = 23, VibratoSemitones = 1.2, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 3, Env = new(0.04, 0.1, 0.6, 0.1), Gain = 0.35f });
        return s;
    }

    /// <summary>A leathery thwack and the ball whistling back through the air.</summary>
    [Clip("ball_flick")]
    public static Synth BallFlick()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 160, FreqEnd = 110, Glide = 0.05, Env = Envelope.Pluck(0.08), Gain = 0.7f });
        s.Hit(0.005, new Tone { Wave = Waveform.Noise, Seed = 8911, Filter = FilterKind.BandPass, Cutoff = 1800, Env = Envelope.Pluck(0.04), Gain = 0.5f });
        s.Add(0.05, 0.5, new Tone { Freq = 1200, FreqEnd = 700, Glide = 0.5, Env = new(0.05, 0.1, 0.4, 0.1), Gain = 0.15f });
        s.Bell(0.6, 1047, 0.5, 0.3f).Bell(0.72, 1319, 0.6, 0.3f);
        return s;
    }

    /// <summary>Two big barks and paws thudding over the grass.</summary>
    [Clip("dog_chase")]
    public static Synth DogChase()
    {
        var s = new Synth();
        for (int i = 0; i < 2; i++)
            s.Add(i * 0.28, 0.12, new Tone { Wave = Waveform.Saw, Freq = 260, FreqEnd = 180, Glide = 0.12, Filter = FilterKind.LowPass, Cutoff = 1600, Env = new(0.005, 0.05, 0.7, 0.06), Gain = 0.6f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.6 + i * 0.09, new Tone { Freq = 70, FreqEnd = 50, Glide = 0.05, Env = Envelope.Pluck(0.08), Gain = 0.5f });
        return s;
    }
}
