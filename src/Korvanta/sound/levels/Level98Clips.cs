namespace Korvanta;

/// <summary>The living room's own sounds: the TV coming on to a cheerful jingle, and the TV toppling off its cabinet.</summary>
internal static class Level98Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>The plug's click, the tube's rising whine as it warms, and a bright little theme tune.</summary>
    [Clip("tv_comes_on")]
    public static Synth TvComesOn()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9801, Filter = FilterKind.HighPass, Cutoff = 3000, Env = Envelope.Pluck(0.03), Gain = 0.5f });
        s.Add(0.1, 0.4, new Tone { Wave = Waveform.Sine, Freq = 4000, FreqEnd = 8000, Glide = 0.4, Env = new(0.05, 0.1, 0.5, 0.1), Gain = 0.08f });
        string[] tune = { "C5", "E5", "G5", "E5", "A5", "G5" };
        for (int i = 0; i < tune.Length; i++)
            s.Add(0.55 + i * 0.13, 0.11, new Tone { Wave = Waveform.Square, Freq = N(tune[i]), Filter = FilterKind.LowPass, Cutoff = 3000, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.22f });
        s.Bell(1.35, N("C6"), 0.8, 0.3f);
        return s;
    }

    /// <summary>A hollow thump of the whack, a creaking tip, and the crash of the set hitting the floor.</summary>
    [Clip("tv_topples")]
    public static Synth TvTopples()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Triangle, Freq = 140, FreqEnd = 80, Glide = 0.1, Env = Envelope.Pluck(0.15), Gain = 0.7f });
        s.Add(0.15, 0.4, new Tone { Wave = Waveform.Saw, Freq = 300, FreqEnd = 180, Glide = 0.4, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 5, Env = new(0.05, 0.1, 0.6, 0.1), Gain = 0.25f });
        s.Hit(0.6, new Tone { Wave = Waveform.Noise, Seed = 9811, Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.35), Gain = 0.9f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.7 + i * 0.08, new Tone { Freq = 2600 - i * 350, Env = Envelope.Pluck(0.06), Gain = 0.2f });
        return s;
    }
}
