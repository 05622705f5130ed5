namespace Korvanta;

/// <summary>The launch site's own sounds: the rocket's lift-off, and the fuel tank going up.</summary>
internal static class Level78Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A swelling roar that climbs away, with a triumphant fanfare over it.</summary>
    [Clip("launch_roar")]
    public static Synth LaunchRoar()
    {
        var s = new Synth();
        s.Add(0, 1.4, new Tone { Wave = Waveform.Noise, Seed = 7801, Filter = FilterKind.LowPass, Cutoff = 300, CutoffEnd = 2200, Env = new(0.3, 0.3, 0.7, 0.4), Gain = 0.5f });
        s.Bell(0.6, N("C5"), 0.4, 0.35f);
        s.Bell(0.8, N("G5"), 0.4, 0.35f);
        s.Bell(1.0, N("C6"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A fizz, a big boom and falling debris.</summary>
    [Clip("tank_boom")]
    public static Synth TankBoom()
    {
        var s = new Synth();
        s.Add(0, 0.25, new Tone { Wave = Waveform.Noise, Seed = 7811, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.02, 0.1, 0.5, 0.05), Gain = 0.3f });
        s.Hit(0.28, new Tone { Wave = Waveform.Noise, Seed = 7812, Filter = FilterKind.LowPass, Cutoff = 900, CutoffEnd = 120, Env = Envelope.Pluck(0.6), Gain = 0.8f });
        s.Add(0.28, 0.3, new Tone { Freq = 90, FreqEnd = 40, Env = new(0.01, 0.3, 0.3, 0.2), Gain = 0.5f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.8 + i * 0.12, new Tone { Wave = Waveform.Noise, Seed = (uint)(7813 + i), Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, Env = Envelope.Pluck(0.05), Gain = 0.25f });
        return s;
    }
}
