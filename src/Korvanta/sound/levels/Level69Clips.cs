namespace Korvanta;

/// <summary>The drain's own sounds: the keys clinking off their ledge, the magnet catching them, and the plop into the sludge.</summary>
internal static class Level69Clips
{
    /// <summary>A ring of keys jangling loose: bright clinks that echo down the shaft.</summary>
    [Clip("keys_clink_drop")]
    public static Synth KeysClinkDrop()
    {
        var s = new Synth();
        double[] at = [0, 0.05, 0.09, 0.16, 0.3, 0.5];
        double[] pitch = [3200, 4100, 3600, 2900, 3400, 3000];
        float[] gain = [0.5f, 0.4f, 0.45f, 0.35f, 0.25f, 0.15f];
        for (int i = 0; i < at.Length; i++)
            s.Bell(at[i], pitch[i], 0.25, gain[i]);
        return s;
    }

    /// <summary>A solid metal "clack" as the keys jump onto the magnet, then a happy rising chime.</summary>
    [Clip("magnet_clack")]
    public static Synth MagnetClack()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 6901, Filter = FilterKind.BandPass, Cutoff = 3000, Resonance = 2, Env = Envelope.Pluck(0.04), Gain = 0.7f });
        s.Bell(0, 2300, 0.3, 0.4f);
        s.Bell(0.25, 1047, 0.5, 0.35f).Bell(0.35, 1319, 0.5, 0.35f).Bell(0.45, 1568, 0.7, 0.35f);
        return s;
    }

    /// <summary>A thick plop into sludge and a sad little gurgle.</summary>
    [Clip("sewer_plop")]
    public static Synth SewerPlop()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Freq = 300, FreqEnd = 90, Glide = 0.1, Env = Envelope.Pluck(0.15), Gain = 0.9f });
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 6911, Filter = FilterKind.LowPass, Cutoff = 900, Env = Envelope.Pluck(0.12), Gain = 0.6f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.25 + i * 0.11, new Tone { Freq = 220 + i * 40, FreqEnd = 380 + i * 40, Glide = 0.05, Env = Envelope.Pluck(0.06), Gain = 0.35f });
        return s;
    }
}
