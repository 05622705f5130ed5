namespace Korvanta;

/// <summary>The bathroom's own sounds: the shower curtain on its rings, foam rising, and cola fizzing.</summary>
internal static class Level103Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>A cloth swish along the rail with the little metal clinks of its rings.</summary>
    [Clip("shower_curtain")]
    public static Synth ShowerCurtain()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 10301, Filter = FilterKind.BandPass, Cutoff = 2500, CutoffEnd = 5000, Resonance = 0.8, Env = new(0.04, 0.1, 0.5, 0.12), Gain = 0.35f });
        for (int i = 0; i < 5; i++)
            s.Hit(0.03 + i * 0.06, new Tone { Wave = Waveform.Triangle, Freq = 2600 + i * 90, Env = new(0.001, 0.03, 0, 0.01), Gain = 0.12f });
        return s;
    }

    /// <summary>Soft pops of bubbles climbing in pitch.</summary>
    [Clip("bubbles_rise")]
    public static Synth BubblesRise()
    {
        var s = new Synth();
        string[] notes = { "C5", "E5", "G5", "C6", "E6", "G6" };
        for (int i = 0; i < notes.Length; i++)
            s.Add(i * 0.09, 0.08, new Tone { Wave = Waveform.Sine, Freq = N(notes[i]), FreqEnd = N(notes[i]) * 1.5, Env = new(0.002, 0.05, 0, 0.03), Gain = 0.45f });
        return s;
    }

    /// <summary>A long hissing fizz and a sad low glug.</summary>
    [Clip("cola_fizz")]
    public static Synth ColaFizz()
    {
        var s = new Synth();
        s.Add(0, 0.8, new Tone { Wave = Waveform.Noise, Seed = 10311, Filter = FilterKind.HighPass, Cutoff = 4000, Env = new(0.01, 0.2, 0.5, 0.3), Gain = 0.3f });
        s.Add(0.3, 0.4, new Tone { Wave = Waveform.Sine, Freq = N("E3"), FreqEnd = N("A2"), VibratoHz = 6, VibratoSemitones = 0.6, Env = new(0.02, 0.1, 0.6, 0.1), Gain = 0.5f });
        return s;
    }
}
