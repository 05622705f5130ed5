namespace Korvanta;

/// <summary>The pitch's own sounds: the referee's whistle for a point, and a dog bounding off.</summary>
internal static class Level77Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>Two trilling whistle blasts and a cheer of noise.</summary>
    [Clip("whistle_goal")]
    public static Synth WhistleGoal()
    {
        var s = new Synth();
        s.Add(0, 0.18, new Tone { Freq = 2600, VibratoHz = 30, VibratoSemitones = 0.8, Env = new(0.01, 0, 1, 0.03), Gain = 0.4f });
        s.Add(0.25, 0.4, new Tone { Freq = 2600, VibratoHz = 30, VibratoSemitones = 0.8, Env = new(0.01, 0, 1, 0.05), Gain = 0.4f });
        s.Add(0.5, 0.8, new Tone { Wave = Waveform.Noise, Seed = 7701, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 0.8, Env = new(0.1, 0.2, 0.6, 0.3), Gain = 0.35f });
        s.Bell(0.7, N("C6"), 0.6, 0.3f);
        return s;
    }

    /// <summary>Two happy barks and paws pattering away.</summary>
    [Clip("dog_runs_off")]
    public static Synth DogRunsOff()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.2 })
            s.Add(at, 0.12, new Tone { Wave = Waveform.Saw, Freq = 520, FreqEnd = 300, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 2, Env = new(0.005, 0.05, 0.5, 0.05), Gain = 0.5f });
        for (int i = 0; i < 8; i++)
            s.Hit(0.45 + i * 0.09, new Tone { Wave = Waveform.Noise, Seed = 7710u + (uint)i, Filter = FilterKind.LowPass, Cutoff = 900 - i * 60, Env = Envelope.Pluck(0.04), Gain = 0.4f - i * 0.04f });
        return s;
    }
}
