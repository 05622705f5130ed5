namespace Korvanta;

/// <summary>The classroom's own sounds: a spider shrinking, a giggle, and a scream.</summary>
internal static class Level110Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A quick falling "fwoop" of something getting smaller.</summary>
    [Clip("spider_shrink")]
    public static Synth SpiderShrink()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Sine, Freq = N("C6"), FreqEnd = N("C5"), Env = new(0.01, 0.1, 0.5, 0.08), Gain = 0.4f });
        return s;
    }

    /// <summary>A bouncy little giggle of high notes.</summary>
    [Clip("spider_giggle")]
    public static Synth SpiderGiggle()
    {
        var s = new Synth();
        string[] notes = { "E6", "C6", "E6", "G6" };
        for (int i = 0; i < notes.Length; i++)
            s.Add(i * 0.1, 0.08, new Tone { Wave = Waveform.Triangle, Freq = N(notes[i]), Env = new(0.005, 0.04, 0.5, 0.03), Gain = 0.4f });
        return s;
    }

    /// <summary>A shrill rising scream over a scuttle of little feet.</summary>
    [Clip("spider_scream")]
    public static Synth SpiderScream()
    {
        var s = new Synth();
        for (int i = 0; i < 6; i++)
            s.Hit(i * 0.05, new Tone { Wave = Waveform.Noise, Seed = 11001u + (uint)i, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.001, 0.02, 0, 0.01), Gain = 0.3f });
        s.Add(0.3, 0.6, new Tone { Wave = Waveform.Saw, Freq = N("A5"), FreqEnd = N("E6"), Filter = FilterKind.LowPass, Cutoff = 5000, VibratoHz = 8, VibratoSemitones = 0.6, Env = new(0.02, 0.1, 0.7, 0.15), Gain = 0.3f });
        return s;
    }
}
