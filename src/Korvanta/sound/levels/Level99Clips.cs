namespace Korvanta;

/// <summary>The balloon field's own sounds: the burner, the balloon lifting off, a creaking basket and a tumble.</summary>
internal static class Level99Clips
{
    static double N(string note) => NoteNames.Frequency(note);

    /// <summary>The roar of a gas burner.</summary>
    [Clip("burner_roar")]
    public static Synth BurnerRoar() => new Synth()
        .Add(0, 0.8, new Tone { Wave = Waveform.Noise, Seed = 9901, Filter = FilterKind.LowPass, Cutoff = 700, CutoffEnd = 1400, Env = new(0.05, 0.1, 0.8, 0.2), Gain = 0.6f });

    /// <summary>A whoosh upwards and a soaring little fanfare.</summary>
    [Clip("balloon_up")]
    public static Synth BalloonUp()
    {
        var s = new Synth();
        s.Add(0, 0.6, new Tone { Wave = Waveform.Noise, Seed = 9902, Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 2400, Resonance = 1.5, Env = new(0.1, 0.1, 0.7, 0.2), Gain = 0.35f });
        string[] up = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < up.Length; i++) s.Bell(0.5 + i * 0.15, N(up[i]), i == up.Length - 1 ? 1.0 : 0.4, 0.35f);
        return s;
    }

    /// <summary>Wicker creaking as it rocks.</summary>
    [Clip("basket_creak")]
    public static Synth BasketCreak()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.45, 0.25, new Tone { Wave = Waveform.Saw, Freq = 240 + i * 30, FreqEnd = 320 + i * 30, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 5, Env = new(0.03, 0.05, 0.6, 0.1), Gain = 0.3f });
        return s;
    }

    /// <summary>A crunch of wicker, a thud on the grass and a sad slide down.</summary>
    [Clip("basket_tumble")]
    public static Synth BasketTumble()
    {
        var s = new Synth();
        s.Hit(0, new Tone { Wave = Waveform.Noise, Seed = 9911, Filter = FilterKind.BandPass, Cutoff = 1500, Resonance = 2, Env = Envelope.Pluck(0.15), Gain = 0.6f });
        s.Hit(0.2, new Tone { Freq = 90, FreqEnd = 50, Env = Envelope.Pluck(0.3), Gain = 0.8f });
        s.Add(0.5, 0.6, new Tone { Wave = Waveform.Triangle, Freq = N("E4"), FreqEnd = N("A3"), Glide = 0.6, Env = new(0.02, 0.2, 0.6, 0.2), Gain = 0.35f });
        return s;
    }
}
