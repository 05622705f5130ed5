namespace Korvanta;

/// <summary>The campsite wash stand's own sounds: a tube rolled up onto the brush, and a mouthful of soap.</summary>
internal static class Level116Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>The crinkle of a tube being rolled up, a soft squirt and a sparkling clean chime.</summary>
    [Clip("minty_fresh")]
    public static Synth MintyFresh()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
            s.Add(i * 0.07, 0.05, new Tone { Wave = Waveform.Noise, Seed = (uint)(11620 + i), Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.04), Gain = 0.22f });
        s.Add(0.3, 0.2, new Tone { Wave = Waveform.Noise, Seed = 11601, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 1, Env = new(0.01, 0.1, 0.3, 0.08), Gain = 0.3f });
        s.Bell(0.5, N("A5"), 0.4, 0.3f);
        s.Bell(0.62, N("E6"), 0.4, 0.3f);
        s.Bell(0.74, N("A6"), 0.8, 0.35f);
        return s;
    }

    /// <summary>A pump's squelch, bubbly pops and a "blergh" sliding down.</summary>
    [Clip("soap_mouthful")]
    public static Synth SoapMouthful()
    {
        var s = new Synth();
        s.Add(0, 0.12, new Tone { Wave = Waveform.Noise, Seed = 11611, Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.005, 0.08, 0.3, 0.05), Gain = 0.45f });
        for (int i = 0; i < 5; i++)
            s.Add(0.2 + i * 0.08, 0.05, new Tone { Freq = 700 + 120 * i, FreqEnd = 1300 + 120 * i, Env = Envelope.Pluck(0.05), Gain = 0.2f });
        s.Add(0.7, 0.5, new Tone { Wave = Waveform.Saw, Freq = 220, FreqEnd = 120, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.03, 0.1, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
