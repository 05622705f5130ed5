namespace Korvanta;

/// <summary>The treasure island of level 10: the cheeky monkey and the gold.</summary>
internal static class Level10Clips
{
    /// <summary>"Ooh-ooh-aah-aah": two hooting rises and two quick shrieks.</summary>
    [Clip("monkey_chatter")]
    public static Synth MonkeyChatter()
    {
        var s = new Synth();
        var hoot = new Tone { Wave = Waveform.Triangle, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 1.5, Env = new(0.01, 0.05, 0.7, 0.05), Gain = 0.9f };
        s.Add(0, 0.11, hoot with { Freq = 380, FreqEnd = 620 });
        s.Add(0.15, 0.11, hoot with { Freq = 420, FreqEnd = 680 });
        var shriek = new Tone { Wave = Waveform.Saw, Filter = FilterKind.BandPass, Cutoff = 1900, Resonance = 2, Env = new(0.005, 0.04, 0.6, 0.04), Gain = 0.7f };
        s.Add(0.32, 0.07, shriek with { Freq = 900, FreqEnd = 1300 });
        s.Add(0.42, 0.07, shriek with { Freq = 950, FreqEnd = 1400 });
        return s;
    }

    /// <summary>A shower of little coins clinking down onto a heap.</summary>
    [Clip("coin_shower")]
    public static Synth Coins()
    {
        var s = new Synth();
        var random = new NoiseSource(1001);
        for (int i = 0; i < 16; i++)
        {
            double at = i * 0.045 + random.NextUnit() * 0.03;
            double f = 2400 + random.NextUnit() * 2200;
            s.Bell(at, f, 0.16, 0.5f * (1 - i / 22f));
        }
        s.Bell(0.78, 3300, 0.5, 0.45f);
        return s;
    }
}
