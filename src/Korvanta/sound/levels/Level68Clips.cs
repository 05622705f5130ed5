namespace Korvanta;

/// <summary>The clothes shop's own sounds: the changing-room curtain, a "ta-da" in new jeans, and giggling shoppers.</summary>
internal static class Level68Clips
{
    /// <summary>A heavy curtain swept along its rail: a rush of cloth and the rings rattling.</summary>
    [Clip("changing_curtain")]
    public static Synth ChangingCurtain()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 6801, Filter = FilterKind.BandPass, Cutoff = 1800, CutoffEnd = 1100, Glide = 0.35, Resonance = 0.7, Env = new(0.04, 0.1, 0.6, 0.12), Gain = 0.55f });
        for (int i = 0; i < 7; i++)
            s.Hit(0.03 + i * 0.045, new Tone { Freq = 2600 + (i % 2) * 300, Env = Envelope.Pluck(0.025), Gain = 0.16f });
        return s;
    }

    /// <summary>A bright two-note "ta-da" with a sparkle on top.</summary>
    [Clip("shop_ta_da")]
    public static Synth ShopTaDa()
    {
        var s = new Synth();
        var brass = new Tone { Wave = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 2600, Env = new(0.02, 0.08, 0.75, 0.12), Gain = 0.5f, VibratoHz = 5, VibratoSemitones = 0.15, VibratoDelay = 0.1 };
        s.Add(0, 0.12, brass.At(523));
        s.Add(0.16, 0.5, brass.At(784));
        s.Add(0.16, 0.5, brass.At(659) with { Gain = 0.3f });
        s.Bell(0.2, 2093, 0.6, 0.25f);
        return s;
    }

    /// <summary>Stifled giggles from the shop floor, bubbling up and down.</summary>
    [Clip("shop_giggles")]
    public static Synth ShopGiggles()
    {
        var s = new Synth();
        var giggle = new Tone { Wave = Waveform.Triangle, VibratoHz = 16, VibratoSemitones = 0.5, Filter = FilterKind.BandPass, Cutoff = 1900, Resonance = 1.2, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.6f };
        double[] at = [0, 0.12, 0.24, 0.42, 0.54, 0.66, 0.78];
        double[] pitch = [700, 760, 680, 820, 900, 840, 760];
        for (int i = 0; i < at.Length; i++)
            s.Add(at[i], 0.07, giggle with { Freq = pitch[i], FreqEnd = pitch[i] * 1.12, Glide = 0.07 });
        return s;
    }
}
