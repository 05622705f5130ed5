namespace Korvanta;

/// <summary>The night garden's own sounds: the cat flap stretched, a pet settling down to sleep, and the back door bursting.</summary>
internal static class Level94Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A rubbery creak rising as the little flap is pulled wide.</summary>
    [Clip("cat_flap_stretch")]
    public static Synth CatFlapStretch() => new Synth()
        .Add(0, 0.6, new Tone { Wave = Waveform.Saw, Freq = 180, FreqEnd = 420, Glide = 0.6, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 1800, Resonance = 6, VibratoHz = 18, VibratoSemitones = 0.6, Env = new(0.03, 0.1, 0.7, 0.1), Gain = 0.3f });

    /// <summary>A soft flap swing, then a slow, sleepy goodnight chime falling to rest.</summary>
    [Clip("goodnight_chime")]
    public static Synth GoodnightChime()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9401, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.08), Gain = 0.3f });
        s.Bell(0.25, N("G5"), 0.8, 0.3f);
        s.Bell(0.6, N("E5"), 0.8, 0.3f);
        s.Bell(0.95, N("C5"), 1.2, 0.3f);
        s.Add(0.3, 1.4, new Tone { Wave = Waveform.Sine, Freq = N("C4"), Env = new(0.3, 0.3, 0.5, 0.5), Gain = 0.15f });
        return s;
    }

    /// <summary>Wood creaking under a push, a splintering crack, and a low "uh-oh".</summary>
    [Clip("door_bursts")]
    public static Synth DoorBursts()
    {
        var s = new Synth();
        s.Add(0, 0.3, new Tone { Wave = Waveform.Saw, Freq = 120, FreqEnd = 90, Glide = 0.3, Filter = FilterKind.BandPass, Cutoff = 600, Resonance = 5, Env = new(0.03, 0.1, 0.6, 0.1), Gain = 0.3f });
        s.Hit(0.3, new Tone { Wave = Waveform.Noise, Seed = 9411, Filter = FilterKind.LowPass, Cutoff = 3000, Env = Envelope.Pluck(0.25), Gain = 0.9f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.4 + i * 0.07, new Tone { Wave = Waveform.Noise, Seed = 9421u + (uint)i, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, Env = Envelope.Pluck(0.05), Gain = 0.4f });
        s.Add(0.8, 0.5, new Tone { Wave = Waveform.Triangle, Freq = N("D4"), FreqEnd = N("A3"), Glide = 0.5, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.3f });
        return s;
    }
}
