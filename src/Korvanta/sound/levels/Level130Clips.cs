namespace Korvanta;

/// <summary>The finale's own sounds: the last piece clicking in to a fanfare and fireworks, and a piece jammed in the wrong way.</summary>
internal static class Level130Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A click, a rising fanfare, and the pops and crackle of fireworks.</summary>
    [Clip("finale_fanfare")]
    public static Synth FinaleFanfare()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 13001, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 2, Env = Envelope.Pluck(0.04), Gain = 0.5f });
        string[] tune = { "C5", "E5", "G5", "C6", "G5", "C6" };
        double[] at = { 0.15, 0.3, 0.45, 0.6, 0.9, 1.05 };
        for (int i = 0; i < tune.Length; i++)
            s.Bell(at[i], N(tune[i]), i == tune.Length - 1 ? 1.2 : 0.35, 0.35f);
        for (int i = 0; i < 5; i++)
        {
            s.Hit(1.4 + i * 0.22, new Tone { Wave = Waveform.Noise, Seed = (uint)(13002 + i), Filter = FilterKind.LowPass, Cutoff = 2000, Env = Envelope.Pluck(0.15), Gain = 0.45f });
            s.Add(1.5 + i * 0.22, 0.3, new Tone { Wave = Waveform.Noise, Seed = (uint)(13010 + i), Filter = FilterKind.HighPass, Cutoff = 5000, Env = new(0.01, 0.1, 0.4, 0.15), Gain = 0.15f });
        }
        return s;
    }

    /// <summary>A cardboard crunch, pieces clattering down and a sad slide.</summary>
    [Clip("puzzle_jam")]
    public static Synth PuzzleJam()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 13021, Filter = FilterKind.LowPass, Cutoff = 1500, Env = Envelope.Pluck(0.25), Gain = 0.7f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.25 + i * 0.08, new Tone { Wave = Waveform.Noise, Seed = (uint)(13022 + i), Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 1.5, Env = Envelope.Pluck(0.04), Gain = 0.3f });
        s.Add(0.8, 0.6, new Tone { Wave = Waveform.Triangle, Freq = N("E4"), FreqEnd = N("A3"), Glide = 0.6, Env = new(0.02, 0.1, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
