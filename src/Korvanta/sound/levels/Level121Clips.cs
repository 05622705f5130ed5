namespace Korvanta;

/// <summary>The balloon stall's own sounds: the balloon swelling on the pump, and the balloon bursting.</summary>
internal static class Level121Clips
{
    /// <summary>A whoosh of air and a rising rubbery squeak, then a happy chime.</summary>
    [Clip("balloon_squeak")]
    public static Synth BalloonSqueak()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 12101, Filter = FilterKind.BandPass, Cutoff = 800, CutoffEnd = 2400, Glide = 0.35, Env = new(0.05, 0.1, 0.6, 0.1), Gain = 0.45f });
        s.Add(0.3, 0.35, new Tone { Freq = 260, FreqEnd = 520, Glide = 0.35, VibratoHz = 14, VibratoSemitones = 1.5, Env = new(0.02, 0.1, 0.6, 0.1), Gain = 0.4f });
        s.Bell(0.75, NoteNames.Frequency("E6"), 0.5, 0.3f);
        return s;
    }

    /// <summary>A sharp bang, then the rags flapping down.</summary>
    [Clip("balloon_bang")]
    public static Synth BalloonBang()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 12111, Filter = FilterKind.LowPass, Cutoff = 7000, Env = Envelope.Pluck(0.1), Gain = 1f });
        s.Hit(0, new Tone { Freq = 160, FreqEnd = 50, Glide = 0.1, Env = Envelope.Pluck(0.18), Gain = 0.8f });
        for (int i = 0; i < 3; i++)
            s.Hit(0.3 + i * 0.14, new Tone { Wave = Waveform.Noise, Seed = (uint)(12112 + i), Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 1.5, Env = Envelope.Pluck(0.05), Gain = 0.2f });
        return s;
    }
}
