namespace Korvanta;

/// <summary>The nursery's own sounds: a lullaby, and a mobile whirled until its toys fly.</summary>
internal static class Level98Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A slow music-box lullaby falling to rest.</summary>
    [Clip("lullaby")]
    public static Synth Lullaby()
    {
        var s = new Synth();
        string[] tune = ["G5", "E5", "G5", "E5", "D5", "C5"];
        for (int i = 0; i < tune.Length; i++) s.Bell(i * 0.28, N(tune[i]), 0.9, 0.3f);
        return s;
    }

    /// <summary>A rattling whirr speeding up, clattering toys, and a baby's wail.</summary>
    [Clip("mobile_crash")]
    public static Synth MobileCrash()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 9801, Filter = FilterKind.BandPass, Cutoff = 800, CutoffEnd = 3000, Resonance = 2, VibratoHz = 18, VibratoSemitones = 4, Env = new(0.05, 0.1, 0.7, 0.1), Gain = 0.35f });
        for (int i = 0; i < 3; i++)
            s.Hit(0.5 + i * 0.12, new Tone { Wave = Waveform.Noise, Seed = 9802u + (uint)i, Filter = FilterKind.LowPass, Cutoff = 2500, Env = Envelope.Pluck(0.08), Gain = 0.5f });
        s.Add(0.9, 0.7, new Tone { Wave = Waveform.Saw, Freq = N("A4"), FreqEnd = N("E4"), VibratoHz = 6, VibratoSemitones = 0.8, Filter = FilterKind.LowPass, Cutoff = 2000, Env = new(0.05, 0.2, 0.7, 0.2), Gain = 0.3f });
        return s;
    }
}
