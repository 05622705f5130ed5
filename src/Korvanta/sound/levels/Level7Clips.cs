namespace Korvanta;

/// <summary>The garden of level 7: the little bird's chirp and the hen's proud clucking.</summary>
internal static class Level7Clips
{
    /// <summary>Three quick rising chirps and a short trill.</summary>
    [Clip("bird_chirp")]
    public static Synth BirdChirp()
    {
        var s = new Synth();
        var chirp = new Tone { Freq = 2900, FreqEnd = 4600, Glide = 0.05, Env = new(0.004, 0.05, 0, 0.02), Overtones = [new(2, 0.12f, 0.02)] };
        foreach (double at in new[] { 0.0, 0.1, 0.2 }) s.Hit(at, chirp);
        s.Add(0.33, 0.18, new Tone { Freq = 3800, VibratoHz = 28, VibratoSemitones = 2.5, Env = new(0.01, 0, 1, 0.05), Gain = 0.6f });
        return s;
    }

    /// <summary>"Bok, bok, bok-baaawk": short nasal clucks and a long rising one.</summary>
    [Clip("hen_cluck")]
    public static Synth HenCluck()
    {
        var s = new Synth();
        var voice = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1300, Resonance = 2.5, Gain = 0.9f };
        foreach (double at in new[] { 0.0, 0.2, 0.4 })
            s.Add(at, 0.07, voice with { Freq = 420, FreqEnd = 330, Env = new(0.005, 0.05, 0.5, 0.04) });
        s.Add(0.58, 0.08, voice with { Freq = 360, FreqEnd = 300, Env = new(0.005, 0.05, 0.5, 0.03) });
        s.Add(0.7, 0.38, voice with { Freq = 480, FreqEnd = 720, Glide = 0.25, Cutoff = 1600, CutoffEnd = 2400, VibratoHz = 9, VibratoSemitones = 0.4, Env = new(0.02, 0.1, 0.8, 0.12) });
        return s;
    }
}
