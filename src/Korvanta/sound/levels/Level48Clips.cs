namespace Korvanta;

/// <summary>The bedroom's own sounds: a curtain drawn, a hidden giggle, a brother who found her.</summary>
internal static class Level48Clips
{
    /// <summary>A quick swish of cloth along a rail, with the rings clicking.</summary>
    [Clip("curtain_swish")]
    public static Synth CurtainSwish()
    {
        var s = new Synth().Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 4801, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 3500, Resonance = 1.4, Env = new(0.05, 0.1, 0.6, 0.1), Gain = 0.6f });
        for (int i = 0; i < 4; i++)
            s.Hit(0.04 + i * 0.07, new Tone { Freq = 2400 + i * 150, Env = Envelope.Pluck(0.03), Overtones = [new(2.7, 0.4f, 0.02)], Gain = 0.25f });
        return s;
    }

    /// <summary>A muffled little giggle.</summary>
    [Clip("hide_giggle")]
    public static Synth HideGiggle()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
            s.Add(i * 0.12, 0.08, new Tone { Wave = Waveform.Triangle, Freq = 520 + i * 40, FreqEnd = 600 + i * 40, Filter = FilterKind.LowPass, Cutoff = 1500, Env = new(0.01, 0.03, 0.6, 0.04), Gain = 0.5f });
        return s;
    }

    /// <summary>"Ha-ha!": two bright notes going up, the second held.</summary>
    [Clip("found_you")]
    public static Synth FoundYou() => new Synth()
        .Add(0, 0.14, new Tone { Wave = Waveform.Square, Freq = 392, Filter = FilterKind.LowPass, Cutoff = 2200, Env = new(0.01, 0.05, 0.7, 0.05), Gain = 0.4f })
        .Add(0.2, 0.4, new Tone { Wave = Waveform.Square, Freq = 523, VibratoHz = 6, VibratoSemitones = 0.3, Filter = FilterKind.LowPass, Cutoff = 2200, Env = new(0.01, 0.05, 0.7, 0.12), Gain = 0.4f });
}
