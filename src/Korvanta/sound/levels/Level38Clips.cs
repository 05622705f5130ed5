namespace Korvanta;

/// <summary>The desert's own sounds: a camel drinking its fill and a camel face-first in hot sand.</summary>
internal static class Level38Clips
{
    /// <summary>Long happy slurps.</summary>
    [Clip("camel_slurp")]
    public static Synth CamelSlurp()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.3, 0.2, new Tone { Wave = Waveform.Noise, Seed = (uint)(3801 + i), Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 1400, Resonance = 3, Env = new(0.02, 0.05, 0.7, 0.06), Gain = 0.7f });
        s.Hit(0.95, new Tone { Freq = 300, FreqEnd = 600, Glide = 0.05, Env = Envelope.Pluck(0.08), Gain = 0.5f });
        return s;
    }

    /// <summary>A soft dull flump into sand, a puff of dust and a spit.</summary>
    [Clip("sand_flump")]
    public static Synth SandFlump() => new Synth()
        .Hit(0, new Tone { Freq = 110, FreqEnd = 55, Glide = 0.1, Env = Envelope.Pluck(0.2), Gain = 0.9f })
        .Add(0, 0.3, new Tone { Wave = Waveform.Noise, Seed = 3810, Filter = FilterKind.LowPass, Cutoff = 1500, CutoffEnd = 400, Env = new(0.01, 0.25, 0.2, 0.2), Gain = 0.6f })
        .Add(0.6, 0.08, new Tone { Wave = Waveform.Noise, Seed = 3811, Filter = FilterKind.BandPass, Cutoff = 2500, Resonance = 1.5, Env = new(0.005, 0.06, 0.2, 0.05), Gain = 0.5f });
}
