namespace Korvanta;

/// <summary>The farmhouse's own sounds: a photo zoomed up, the culprit found out, and a dog sent off in disgrace.</summary>
internal static class Level34Clips
{
    /// <summary>A little whirr rising as the picture grows.</summary>
    [Clip("zoom_whirr")]
    public static Synth ZoomWhirr() => new Synth()
        .Add(0, 0.4, new Tone { Wave = Waveform.Triangle, Freq = 300, FreqEnd = 900, DetuneCents = 12, VibratoHz = 30, VibratoSemitones = 0.4, Env = new(0.03, 0.1, 0.6, 0.1), Gain = 0.5f });

    /// <summary>Caught! Three plucked notes climbing to a surprised chord.</summary>
    [Clip("caught_sting")]
    public static Synth CaughtSting()
    {
        var s = new Synth();
        var pluck = new Tone { Wave = Waveform.Triangle, Env = Envelope.Pluck(0.25), Overtones = [new(2, 0.3f, 0.1)], Gain = 0.7f };
        s.Hit(0, pluck.At(NoteNames.Frequency("E4")));
        s.Hit(0.12, pluck.At(NoteNames.Frequency("G4")));
        s.Hit(0.24, pluck.At(NoteNames.Frequency("B4")));
        foreach (var note in new[] { "C5", "E5", "G5" })
            s.Add(0.4, 0.4, new Tone { Wave = Waveform.Square, Freq = NoteNames.Frequency(note), Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.01, 0.2, 0.5, 0.25), Gain = 0.25f });
        return s;
    }

    /// <summary>A dog's sad whine, falling twice.</summary>
    [Clip("dog_whimper")]
    public static Synth DogWhimper()
    {
        var s = new Synth();
        foreach (var (at, from) in new[] { (0.0, 900.0), (0.45, 820.0) })
            s.Add(at, 0.3, new Tone { Wave = Waveform.Triangle, Freq = from, FreqEnd = from * 0.6, VibratoHz = 9, VibratoSemitones = 0.5, Filter = FilterKind.LowPass, Cutoff = 2500, Env = new(0.04, 0.1, 0.6, 0.12), Gain = 0.7f });
        return s;
    }
}
