namespace Korvanta;

/// <summary>The bedroom's own sounds: curtains drawn on a sunny morning, and a rude alarm.</summary>
internal static class Level74Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>The swish of curtains on their rail, then birdsong-bright bells.</summary>
    [Clip("sunny_morning")]
    public static Synth SunnyMorning()
    {
        var s = new Synth();
        s.Add(0, 0.4, new Tone { Wave = Waveform.Noise, Seed = 7401, Filter = FilterKind.BandPass, Cutoff = 2500, CutoffEnd = 900, Resonance = 1.2, Env = new(0.05, 0.15, 0.5, 0.15), Gain = 0.35f });
        s.Add(0.45, 0.12, new Tone { Freq = N("E6"), FreqEnd = N("A6"), Env = Envelope.Pluck(0.1), Gain = 0.2f });
        s.Add(0.6, 0.12, new Tone { Freq = N("G6"), FreqEnd = N("C7"), Env = Envelope.Pluck(0.1), Gain = 0.2f });
        s.Bell(0.8, N("C5"), 0.6, 0.4f);
        s.Bell(0.95, N("E5"), 0.6, 0.4f);
        s.Bell(1.1, N("G5"), 0.9, 0.4f);
        return s;
    }

    /// <summary>A clattering bell, then a cross grumble sliding down.</summary>
    [Clip("alarm_grump")]
    public static Synth AlarmGrump()
    {
        var s = new Synth();
        for (int i = 0; i < 8; i++)
            s.Hit(i * 0.06, new Tone { Wave = Waveform.Square, Freq = i % 2 == 0 ? 1800 : 1600, Env = Envelope.Pluck(0.05), Gain = 0.18f });
        s.Add(0.6, 0.5, new Tone { Wave = Waveform.Saw, Freq = N("D3"), FreqEnd = N("A2"), Filter = FilterKind.LowPass, Cutoff = 900, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
