namespace Korvanta;

/// <summary>The art class's own sound: a wet brush stroke that ends in a sparkle.</summary>
internal static class Level39Clips
{
    [Clip("paint_stroke")]
    public static Synth PaintStroke()
    {
        var s = new Synth()
            .Add(0, 0.4, new Tone { Wave = Waveform.Noise, Seed = 3901, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 2800, Resonance = 1.4, Env = new(0.04, 0.1, 0.7, 0.15), Gain = 0.6f });
        foreach (var (note, at) in new[] { ("E6", 0.35), ("G6", 0.42), ("C7", 0.5) }) s.Bell(at, NoteNames.Frequency(note), 0.35, 0.3f);
        return s;
    }
}
