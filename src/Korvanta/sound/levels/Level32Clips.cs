namespace Korvanta;

/// <summary>The hair salon's own sounds: a comb through a thick mane, busy scissors and an angry lion.</summary>
internal static class Level32Clips
{
    /// <summary>A comb drawn through thick hair: a soft brushing swish with the teeth ticking.</summary>
    [Clip("comb_swish")]
    public static Synth CombSwish()
    {
        var s = new Synth()
            .Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 3201, Filter = FilterKind.BandPass, Cutoff = 2500, CutoffEnd = 5000, Resonance = 1.2, Env = new(0.06, 0.1, 0.7, 0.15), Gain = 0.6f });
        for (int i = 0; i < 12; i++)
            s.Hit(0.03 + i * 0.03, new Tone { Freq = 3000 + i * 90, Env = Envelope.Pluck(0.008), Gain = 0.12f });
        return s;
    }

    /// <summary>Scissors at work: four quick snips.</summary>
    [Clip("scissors_snip")]
    public static Synth ScissorsSnip()
    {
        var s = new Synth();
        for (int i = 0; i < 4; i++)
        {
            double at = i * 0.16;
            s.Hit(at, new Tone { Wave = Waveform.Noise, Seed = (uint)(3210 + i), Filter = FilterKind.HighPass, Cutoff = 3500, Env = Envelope.Pluck(0.03), Gain = 0.6f });
            s.Hit(at + 0.01, new Tone { Freq = 4200, Env = Envelope.Pluck(0.025), Gain = 0.2f });
        }
        return s;
    }

    /// <summary>A big cat's roar: a growl that opens up and rolls away.</summary>
    [Clip("lion_roar")]
    public static Synth LionRoar() => new Synth()
        .Add(0, 0.8, new Tone
        {
            Wave = Waveform.Saw, Freq = 95, FreqEnd = 150, Glide = 0.3, DetuneCents = 25, VibratoHz = 21, VibratoSemitones = 1.2,
            Filter = FilterKind.LowPass, Cutoff = 400, CutoffEnd = 2200, Resonance = 1.8, Env = new(0.08, 0.2, 0.8, 0.45), Gain = 1f,
        })
        .Add(0.05, 0.75, new Tone { Wave = Waveform.Noise, Seed = 3220, Filter = FilterKind.BandPass, Cutoff = 700, CutoffEnd = 1900, Resonance = 1.1, Env = new(0.1, 0, 1, 0.45), Gain = 0.45f });
}
