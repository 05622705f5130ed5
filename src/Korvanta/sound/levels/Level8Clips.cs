namespace Korvanta;

/// <summary>The country railway of level 8: the pig, the train's horn and its steam whistle.</summary>
internal static class Level8Clips
{
    /// <summary>A snorty "oink-oink": two nasal grunts with a rattle in them.</summary>
    [Clip("pig_oink")]
    public static Synth PigOink()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.26 })
        {
            s.Add(at, 0.14, new Tone
            {
                Wave = Waveform.Square, Freq = 230, FreqEnd = 170, Filter = FilterKind.BandPass, Cutoff = 1100, CutoffEnd = 700, Resonance = 3,
                VibratoHz = 38, VibratoSemitones = 1.5, Env = new(0.01, 0.06, 0.6, 0.05), Gain = 0.9f,
            });
            s.Add(at, 0.12, new Tone { Wave = Waveform.Noise, Seed = 820, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 2, Env = new(0.01, 0.05, 0.4, 0.04), Gain = 0.4f });
        }
        return s;
    }

    /// <summary>"Toot toot!": two short blasts of a two-note horn.</summary>
    [Clip("train_horn")]
    public static Synth TrainHorn()
    {
        var s = new Synth();
        var horn = new Tone { Wave = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 1800, DetuneCents = 8, Env = new(0.02, 0.05, 0.85, 0.08), Gain = 0.6f };
        foreach (double at in new[] { 0.0, 0.34 })
        {
            s.Add(at, 0.22, horn.At(311));
            s.Add(at, 0.22, horn.At(392));
        }
        return s;
    }

    /// <summary>A steam whistle: a breathy chord that swells up and fades as the train leaves.</summary>
    [Clip("steam_whistle")]
    public static Synth SteamWhistle()
    {
        var s = new Synth();
        var env = new Envelope(0.08, 0.1, 0.9, 0.35);
        foreach (double f in new[] { 587.0, 740.0, 880.0 })
            s.Add(0, 0.7, new Tone { Freq = f * 0.97, FreqEnd = f, Glide = 0.12, VibratoHz = 6, VibratoSemitones = 0.1, Env = env, Gain = 0.35f });
        s.Add(0, 0.7, new Tone { Wave = Waveform.Noise, Seed = 808, Filter = FilterKind.BandPass, Cutoff = 2600, Resonance = 1.2, Env = env, Gain = 0.25f });
        return s;
    }
}
