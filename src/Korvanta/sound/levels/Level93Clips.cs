namespace Korvanta;

/// <summary>The summer garden's own sounds: a snow globe shaken, its snow swirling, and a cloud wrung out.</summary>
internal static class Level93Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Water sloshing in a glass ball, with a faint tinkle of glitter.</summary>
    [Clip("globe_shake")]
    public static Synth GlobeShake()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.45, 0.35, new Tone { Wave = Waveform.Noise, Seed = 9301u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 700, CutoffEnd = 1400, Resonance = 2, Env = new(0.05, 0.1, 0.6, 0.15), Gain = 0.35f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.1 + i * 0.2, new Tone { Freq = N("E6") + i * 90, Env = Envelope.Pluck(0.12), Gain = 0.12f });
        return s;
    }

    /// <summary>A soft wintry chime climbing up, like snowflakes settling.</summary>
    [Clip("snow_swirl")]
    public static Synth SnowSwirl()
    {
        var s = new Synth();
        string[] notes = ["E5", "G5", "B5", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.14, N(notes[i]), 0.9, 0.3f);
        return s;
    }

    /// <summary>A squelch, then rain pattering down and a sad slide.</summary>
    [Clip("cloud_burst")]
    public static Synth CloudBurst()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9311, Filter = FilterKind.LowPass, Cutoff = 900, Env = Envelope.Pluck(0.2), Gain = 0.6f });
        s.Add(0.1, 1.0, new Tone { Wave = Waveform.Noise, Seed = 9312, Filter = FilterKind.HighPass, Cutoff = 2500, Env = new(0.1, 0.2, 0.6, 0.3), Gain = 0.35f });
        s.Add(0.5, 0.6, new Tone { Wave = Waveform.Triangle, Freq = N("C4"), FreqEnd = N("F3"), Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.35f });
        return s;
    }

    /// <summary>A rubbery squeeze rising in pitch.</summary>
    [Clip("cloud_squeeze")]
    public static Synth CloudSqueeze() => new Synth()
        .Add(0, 0.5, new Tone { Wave = Waveform.Saw, Freq = 160, FreqEnd = 320, Glide = 0.5, Filter = FilterKind.LowPass, Cutoff = 800, Env = new(0.04, 0.1, 0.7, 0.1), Gain = 0.4f });
}
