namespace Korvanta;

/// <summary>The concert's own sounds: a strummed chord, and the amplifier howling with feedback.</summary>
internal static class Level126Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A bright strum of six strings down a G chord, then the crowd's cheer.</summary>
    [Clip("guitar_strum")]
    public static Synth GuitarStrum()
    {
        var s = new Synth();
        string[] chord = { "G2", "B2", "D3", "G3", "B3", "G4" };
        for (int i = 0; i < chord.Length; i++)
            s.Add(i * 0.025, 0.02, new Tone { Wave = Waveform.Saw, Freq = N(chord[i]), Filter = FilterKind.LowPass, Cutoff = 2500, CutoffEnd = 700, Glide = 1.2, Env = Envelope.Pluck(1.2), Gain = 0.18f });
        s.Add(0.7, 0.8, new Tone { Wave = Waveform.Noise, Seed = 12601, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 0.8, Env = new(0.15, 0.2, 0.6, 0.3), Gain = 0.3f });
        return s;
    }

    /// <summary>A whine of feedback climbing to a shriek, then a blown speaker's crackle.</summary>
    [Clip("amp_howl")]
    public static Synth AmpHowl()
    {
        var s = new Synth();
        s.Add(0, 0.8, new Tone { Freq = 900, FreqEnd = 2600, Glide = 0.8, VibratoHz = 7, VibratoSemitones = 0.6, Env = new(0.05, 0.1, 0.8, 0.1), Gain = 0.3f });
        s.Hit(0.85, new Tone { Wave = Waveform.Noise, Seed = 12611, Filter = FilterKind.LowPass, Cutoff = 3000, Env = Envelope.Pluck(0.3), Gain = 0.7f });
        for (int i = 0; i < 4; i++)
            s.Hit(1.1 + i * 0.1, new Tone { Wave = Waveform.Noise, Seed = (uint)(12612 + i), Filter = FilterKind.HighPass, Cutoff = 2500, Env = Envelope.Pluck(0.03), Gain = 0.25f });
        return s;
    }
}
