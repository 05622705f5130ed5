namespace Korvanta;

/// <summary>The space cabin's own sounds: a long happy slurp, and water wobbling off in blobs.</summary>
internal static class Level102Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A bubbly slurp through a straw, then a bright two-note "ahh".</summary>
    [Clip("space_slurp")]
    public static Synth SpaceSlurp()
    {
        var s = new Synth();
        s.Add(0, 0.45, new Tone { Wave = Waveform.Noise, Seed = 10201, Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 1500, Resonance = 3, Env = new(0.02, 0.1, 0.6, 0.08), Gain = 0.4f });
        s.Bell(0.55, N("E6"), 0.5, 0.4f);
        s.Bell(0.7, N("A6"), 0.8, 0.4f);
        return s;
    }

    /// <summary>Wobbly "bloop"s drifting apart, each a little lower.</summary>
    [Clip("water_blobs")]
    public static Synth WaterBlobs()
    {
        var s = new Synth();
        string[] notes = { "C5", "A4", "F4", "D4" };
        for (int i = 0; i < notes.Length; i++)
            s.Add(i * 0.16, 0.14, new Tone { Wave = Waveform.Sine, Freq = N(notes[i]), FreqEnd = N(notes[i]) * 1.6, Env = new(0.005, 0.08, 0.3, 0.05), Gain = 0.5f });
        return s;
    }
}
