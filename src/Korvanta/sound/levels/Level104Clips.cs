namespace Korvanta;

/// <summary>The flower shop's own sounds: two cacti hugging, and a teddy meeting the spines.</summary>
internal static class Level104Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A warm "aww": two soft rising notes and a twinkle.</summary>
    [Clip("cactus_cuddle")]
    public static Synth CactusCuddle()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Triangle, Freq = N("E5"), Env = new(0.03, 0.1, 0.7, 0.1), Gain = 0.4f });
        s.Add(0.25, 0.45, new Tone { Wave = Waveform.Triangle, Freq = N("A5"), VibratoHz = 5, VibratoSemitones = 0.2, Env = new(0.03, 0.1, 0.7, 0.2), Gain = 0.4f });
        s.Bell(0.7, N("E7"), 0.6, 0.25f);
        return s;
    }

    /// <summary>Quick little pricks and a squeaky "yelp" of stuffing bursting out.</summary>
    [Clip("teddy_prick")]
    public static Synth TeddyPrick()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
            s.Hit(i * 0.05, new Tone { Wave = Waveform.Square, Freq = 3200 - i * 200, Env = new(0.001, 0.02, 0, 0.01), Gain = 0.15f });
        s.Add(0.25, 0.3, new Tone { Wave = Waveform.Saw, Freq = N("C6"), FreqEnd = N("F5"), Filter = FilterKind.LowPass, Cutoff = 3000, Env = new(0.01, 0.05, 0.6, 0.1), Gain = 0.3f });
        s.Add(0.55, 0.3, new Tone { Wave = Waveform.Noise, Seed = 10411, Filter = FilterKind.LowPass, Cutoff = 1200, Env = new(0.01, 0.1, 0.3, 0.15), Gain = 0.3f });
        return s;
    }
}
