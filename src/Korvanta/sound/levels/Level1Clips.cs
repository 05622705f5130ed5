namespace Korvanta;

/// <summary>The rainy garden's own sounds: the sad flower's sigh, the frog and the duck.</summary>
internal static class Level1Clips
{
    /// <summary>A long breath out that sinks, with a soft hum under it.</summary>
    [Clip("flower_sigh")]
    public static Synth FlowerSigh() => new Synth()
        .Add(0, 0.55, new Tone
        {
            Wave = Waveform.Noise, Seed = 211, Filter = FilterKind.BandPass, Cutoff = 1500, CutoffEnd = 600, Resonance = 1.6,
            Env = new(0.12, 0, 1, 0.35), Gain = 0.8f,
        })
        .Add(0.05, 0.5, new Tone { Wave = Waveform.Triangle, Freq = 330, FreqEnd = 220, Env = new(0.1, 0, 1, 0.3), Gain = 0.35f });

    /// <summary>Two croaks: a rattle of short low pulses, the second one higher.</summary>
    [Clip("frog_ribbit")]
    public static Synth FrogRibbit()
    {
        var s = new Synth();
        foreach (var (at, freq) in new[] { (0.0, 180.0), (0.2, 240.0) })
            for (int i = 0; i < 6; i++)
                s.Hit(at + i * 0.022, new Tone
                {
                    Wave = Waveform.Saw, Freq = freq, FreqEnd = freq * 0.85, Filter = FilterKind.BandPass, Cutoff = 900, Resonance = 2,
                    Env = Envelope.Pluck(0.02), Gain = 1f - i * 0.08f,
                });
        return s;
    }

    /// <summary>Two nasal quacks that drop in pitch.</summary>
    [Clip("duck_quack")]
    public static Synth DuckQuack()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.26 })
            s.Add(at, 0.15, new Tone
            {
                Wave = Waveform.Saw, Freq = 330, FreqEnd = 240, Glide = 0.15, Filter = FilterKind.BandPass, Cutoff = 1300, CutoffEnd = 800, Resonance = 3,
                Env = new(0.01, 0.05, 0.7, 0.06),
            });
        return s;
    }
}
