namespace Korvanta;

/// <summary>The campsite's own sounds: rain from the cloud, the kettle singing, and the tent coming down.</summary>
internal static class Level73Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A soft rumble, then a patter of drops that thickens.</summary>
    [Clip("cloud_rain")]
    public static Synth CloudRain()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 7301, Filter = FilterKind.LowPass, Cutoff = 300, Env = new(0.1, 0.2, 0.5, 0.3), Gain = 0.4f });
        for (int i = 0; i < 10; i++)
            s.Hit(0.3 + i * 0.1, new Tone { Wave = Waveform.Noise, Seed = (uint)(7302 + i), Filter = FilterKind.HighPass, Cutoff = 3000 + 200 * (i % 3), Env = Envelope.Pluck(0.03), Gain = 0.3f });
        return s;
    }

    /// <summary>The kettle's whistle rising, then a cosy little tune.</summary>
    [Clip("kettle_song")]
    public static Synth KettleSong()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Freq = N("C6"), FreqEnd = N("G6"), Env = new(0.1, 0.1, 0.6, 0.2), Gain = 0.25f });
        s.Bell(0.7, N("E5"), 0.5, 0.4f);
        s.Bell(0.85, N("G5"), 0.5, 0.4f);
        s.Bell(1.0, N("C6"), 0.8, 0.4f);
        return s;
    }

    /// <summary>The canvas sagging with a stretched groan.</summary>
    [Clip("tent_flop")]
    public static Synth TentFlop()
    {
        var s = new Synth();
        s.Add(0, 0.4, new Tone { Freq = N("A3"), FreqEnd = N("E2"), Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.35f });
        s.Hit(0.35, new Tone { Wave = Waveform.Noise, Seed = 7311, Filter = FilterKind.LowPass, Cutoff = 700, Env = Envelope.Pluck(0.15), Gain = 0.5f });
        return s;
    }

    /// <summary>A whump of canvas and a cold splash.</summary>
    [Clip("tent_splash")]
    public static Synth TentSplash()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 7321, Filter = FilterKind.LowPass, Cutoff = 500, Env = Envelope.Pluck(0.2), Gain = 0.6f });
        s.Add(0.1, 0.5, new Tone { Wave = Waveform.Noise, Seed = 7322, Filter = FilterKind.LowPass, Cutoff = 2500, CutoffEnd = 400, Env = new(0.01, 0.2, 0.3, 0.3), Gain = 0.5f });
        s.Add(0.7, 0.5, new Tone { Freq = N("E4"), FreqEnd = N("B3"), Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.3f });
        return s;
    }
}
