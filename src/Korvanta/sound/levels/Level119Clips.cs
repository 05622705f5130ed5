namespace Korvanta;

/// <summary>The bowling alley's own sounds: a strike, a wobbling pin and a ball knocked in its rack.</summary>
internal static class Level119Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A rumbling roll, the crash of the pins and a cheer of bells.</summary>
    [Clip("strike")]
    public static Synth Strike()
    {
        var s = new Synth();
        s.Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 11901, Filter = FilterKind.LowPass, Cutoff = 300, CutoffEnd = 500, Env = new(0.05, 0.2, 0.7, 0.1), Gain = 0.5f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.75 + i * 0.04, new Tone { Wave = Waveform.Noise, Seed = 11902u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1500 + 300 * i, Resonance = 3, Env = Envelope.Pluck(0.1), Gain = 0.4f });
        s.Bell(1.1, N("C6"), 0.3, 0.35f);
        s.Bell(1.2, N("E6"), 0.3, 0.35f);
        s.Bell(1.3, N("G6"), 0.8, 0.4f);
        return s;
    }

    /// <summary>A hollow wooden tock.</summary>
    [Clip("pin_tock")]
    public static Synth PinTock()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 11911, Filter = FilterKind.BandPass, Cutoff = 1100, Resonance = 6, Env = Envelope.Pluck(0.08), Gain = 0.5f });
        return s;
    }

    /// <summary>A heavy ball rocking in place.</summary>
    [Clip("ball_rock")]
    public static Synth BallRock()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 11921, Filter = FilterKind.LowPass, Cutoff = 250, Env = new(0.02, 0.1, 0.5, 0.1), Gain = 0.5f });
        return s;
    }
}
