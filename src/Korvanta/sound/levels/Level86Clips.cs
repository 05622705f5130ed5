namespace Korvanta;

/// <summary>Under the sea: the shoal welcoming the little fish back, and the shark bursting out of the sunken school.</summary>
internal static class Level86Clips
{
    /// <summary>Bubbly blips rising in a happy little run.</summary>
    [Clip("shoal_swirl")]
    public static Synth ShoalSwirl()
    {
        var s = new Synth();
        double[] notes = [523, 659, 784, 1047, 1319];
        for (int i = 0; i < notes.Length; i++)
            s.Hit(i * 0.09, new Tone { Freq = notes[i] * 0.8, FreqEnd = notes[i], Glide = 0.05, Env = Envelope.Pluck(0.12), Gain = 0.4f });
        s.Add(0, 0.6, new Tone { Wave = Waveform.Noise, Seed = 8601, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffWobbleHz = 9, CutoffWobbleOctaves = 1.2, Env = new(0.05, 0.2, 0.4, 0.2), Gain = 0.15f });
        return s;
    }

    /// <summary>A deep rumble through the water and two ominous low notes.</summary>
    [Clip("shark_school")]
    public static Synth SharkSchool()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 8611, Filter = FilterKind.LowPass, Cutoff = 400, Env = new(0.05, 0.2, 0.6, 0.3), Gain = 0.6f });
        s.Add(0.1, 0.3, new Tone { Wave = Waveform.Saw, Freq = 82, Filter = FilterKind.LowPass, Cutoff = 600, Env = new(0.01, 0.1, 0.7, 0.1), Gain = 0.5f });
        s.Add(0.5, 0.5, new Tone { Wave = Waveform.Saw, Freq = 87, Filter = FilterKind.LowPass, Cutoff = 600, Env = new(0.01, 0.1, 0.7, 0.2), Gain = 0.5f });
        return s;
    }
}
