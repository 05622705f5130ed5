namespace Korvanta;

/// <summary>The jungle's own sounds: a swing on a vine and a crocodile's snap.</summary>
internal static class Level35Clips
{
    /// <summary>A long swoop through the air with a happy yodel riding on it.</summary>
    [Clip("vine_swing")]
    public static Synth VineSwing()
    {
        var s = new Synth()
            .Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 3501, Filter = FilterKind.BandPass, Cutoff = 500, CutoffEnd = 2200, Resonance = 2, Env = new(0.2, 0.2, 0.6, 0.3), Gain = 0.5f });
        var voice = new Tone { Wave = Waveform.Triangle, VibratoHz = 6, VibratoSemitones = 0.5, Env = new(0.02, 0.05, 0.8, 0.05), Gain = 0.5f };
        (string note, double at, double gate)[] yodel = [("G4", 0.1, 0.1), ("D5", 0.22, 0.1), ("G4", 0.34, 0.1), ("D5", 0.46, 0.1), ("G5", 0.58, 0.3)];
        foreach (var (note, at, gate) in yodel) s.Add(at, gate, voice.At(NoteNames.Frequency(note)));
        return s;
    }

    /// <summary>Big jaws clapping shut with a wet slap, twice.</summary>
    [Clip("croc_snap")]
    public static Synth CrocSnap()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.28 })
        {
            s.Hit(at, new Tone { Freq = 220, FreqEnd = 80, Glide = 0.05, Env = Envelope.Pluck(0.1), Gain = 0.9f });
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(3510 + (int)(at * 10)), Filter = FilterKind.BandPass, Cutoff = 1800, Resonance = 1.5, Env = Envelope.Pluck(0.05), Gain = 0.8f });
        }
        return s;
    }
}
