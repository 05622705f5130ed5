namespace Korvanta;

/// <summary>The beach's own sounds: a shell straining, the crab moving into his new home, and the little shell cracking.</summary>
internal static class Level91Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A thin, brittle creak rising as the little shell is stretched.</summary>
    [Clip("shell_stretch")]
    public static Synth ShellStretch() => new Synth()
        .Add(0, 0.6, new Tone { Wave = Waveform.Square, Freq = 700, FreqEnd = 1400, Glide = 0.6, Filter = FilterKind.BandPass, Cutoff = 2200, CutoffEnd = 3600, Resonance = 5, VibratoHz = 31, VibratoSemitones = 0.4, Env = new(0.03, 0.1, 0.7, 0.1), Gain = 0.35f });

    /// <summary>Scuttling clicks into the shell, then a hollow, happy "toot" and a rising chime.</summary>
    [Clip("crab_backs_into_shell")]
    public static Synth CrabMovesIn()
    {
        var s = new Synth();
        for (int i = 0; i < 6; i++)
            s.Hit(i * 0.07, new Tone { Wave = Waveform.Noise, Seed = 9101u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 3000, Resonance = 3, Env = Envelope.Pluck(0.03), Gain = 0.35f });
        s.Add(0.5, 0.3, new Tone { Wave = Waveform.Triangle, Freq = N("G4"), FreqEnd = N("C5"), Env = new(0.02, 0.1, 0.6, 0.1), Gain = 0.35f });
        s.Bell(0.85, N("E5"), 0.5, 0.35f);
        s.Bell(1.0, N("G5"), 0.5, 0.35f);
        s.Bell(1.15, N("C6"), 0.9, 0.35f);
        return s;
    }

    /// <summary>A sharp crack, bits tinkling on the sand, and a sad little slide down.</summary>
    [Clip("shell_crack")]
    public static Synth ShellCrack()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9111, Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.08), Gain = 0.9f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.15 + i * 0.09, new Tone { Freq = 2400 - i * 300, Env = Envelope.Pluck(0.06), Gain = 0.25f });
        s.Add(0.6, 0.6, new Tone { Wave = Waveform.Triangle, Freq = N("E4"), FreqEnd = N("A3"), Glide = 0.6, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.35f });
        return s;
    }
}
