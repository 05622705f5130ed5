namespace Korvanta;

/// <summary>Max's bedroom's own sounds: the switch and the stars coming out, and a torch that does nothing.</summary>
internal static class Level105Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A soft click, then a shimmer of high bells, one star after another.</summary>
    [Clip("stars_twinkle")]
    public static Synth StarsTwinkle()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 10501, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.001, 0.02, 0, 0.01), Gain = 0.4f });
        string[] notes = { "E6", "B6", "G6", "D7", "A6", "E7" };
        for (int i = 0; i < notes.Length; i++) s.Bell(0.2 + i * 0.1, N(notes[i]), 0.7, 0.25f);
        return s;
    }

    /// <summary>A flat "bzzt" of a torch and a slow sad slide.</summary>
    [Clip("torch_flop")]
    public static Synth TorchFlop()
    {
        var s = new Synth();
        s.Add(0, 0.2, new Tone { Wave = Waveform.Square, Freq = 120, Filter = FilterKind.LowPass, Cutoff = 1500, Env = new(0.005, 0.05, 0.6, 0.05), Gain = 0.25f });
        s.Add(0.3, 0.6, new Tone { Wave = Waveform.Triangle, Freq = N("E5"), FreqEnd = N("A4"), Env = new(0.02, 0.1, 0.7, 0.15), Gain = 0.4f });
        return s;
    }
}
