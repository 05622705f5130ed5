namespace Korvanta;

/// <summary>The classroom's own sounds: the sum put right, and the board rubbed out.</summary>
internal static class Level72Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A card tapped onto the board, then a bright school-bell arpeggio.</summary>
    [Clip("right_answer")]
    public static Synth RightAnswer()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 7201, Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 2, Env = Envelope.Pluck(0.04), Gain = 0.45f });
        s.Bell(0.12, N("C5"), 0.5, 0.4f);
        s.Bell(0.24, N("E5"), 0.5, 0.4f);
        s.Bell(0.36, N("G5"), 0.5, 0.4f);
        s.Bell(0.5, N("C6"), 0.9, 0.45f);
        return s;
    }

    /// <summary>Three scrubbing strokes of the sponge and a sinking groan.</summary>
    [Clip("board_wiped")]
    public static Synth BoardWiped()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.22, 0.16, new Tone { Wave = Waveform.Noise, Seed = (uint)(7211 + i), Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 1600, Resonance = 1.5, Env = new(0.02, 0.08, 0.6, 0.06), Gain = 0.4f });
        s.Add(0.7, 0.6, new Tone { Freq = N("G3"), FreqEnd = N("D3"), Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.35f });
        return s;
    }
}
