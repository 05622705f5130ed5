namespace Korvanta;

/// <summary>The sea's own sounds: a fish puffing up, a fish letting its air out, a shark's gulp, a crab's claws.</summary>
internal static class Level42Clips
{
    /// <summary>A rubbery stretch rising fast, then a springy boing.</summary>
    [Clip("puff_up")]
    public static Synth PuffUp() => new Synth()
        .Add(0, 0.35, new Tone { Wave = Waveform.Triangle, Freq = 220, FreqEnd = 660, Glide = 0.35, VibratoHz = 18, VibratoSemitones = 0.6, Env = new(0.02, 0, 1, 0.05), Gain = 0.6f })
        .Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 4201, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 2600, Resonance = 2, Env = new(0.05, 0, 0.6, 0.05), Gain = 0.3f })
        .Hit(0.38, new Tone { Freq = 300, FreqEnd = 520, Glide = 0.05, VibratoHz = 14, VibratoSemitones = 1.5, Env = Envelope.Pluck(0.45), Gain = 0.7f });

    /// <summary>Air squeaking out of a balloon, falling in pitch.</summary>
    [Clip("deflate")]
    public static Synth Deflate() => new Synth()
        .Add(0, 0.6, new Tone { Wave = Waveform.Square, Freq = 700, FreqEnd = 240, Glide = 0.6, VibratoHz = 26, VibratoSemitones = 1.2, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 2.5, Env = new(0.02, 0, 1, 0.08), Gain = 0.45f })
        .Add(0, 0.6, new Tone { Wave = Waveform.Noise, Seed = 4202, Filter = FilterKind.HighPass, Cutoff = 2500, Env = new(0.02, 0, 0.5, 0.08), Gain = 0.15f });

    /// <summary>A deep watery gulp, then a bubbly burp.</summary>
    [Clip("shark_gulp")]
    public static Synth SharkGulp()
    {
        var s = new Synth()
            .Hit(0, new Tone { Freq = 160, FreqEnd = 55, Glide = 0.18, Env = Envelope.Pluck(0.25), Gain = 0.9f })
            .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 4203, Filter = FilterKind.LowPass, Cutoff = 900, Env = Envelope.Pluck(0.12), Gain = 0.5f })
            .Add(0.45, 0.3, new Tone { Wave = Waveform.Saw, Freq = 95, VibratoHz = 30, VibratoSemitones = 2, Filter = FilterKind.LowPass, Cutoff = 500, Env = new(0.02, 0.05, 0.8, 0.08), Gain = 0.5f });
        var random = new NoiseSource(4204);
        for (int i = 0; i < 10; i++)
        {
            double f = 500 + random.NextUnit() * 900;
            s.Hit(0.5 + random.NextUnit() * 0.5, new Tone { Freq = f, FreqEnd = f * 1.8, Glide = 0.03, Env = Envelope.Pluck(0.04), Gain = 0.3f });
        }
        return s;
    }

    /// <summary>Two quick snaps of a crab's claws.</summary>
    [Clip("crab_click")]
    public static Synth CrabClick() => new Synth()
        .Hit(0, new Tone { Wave = Waveform.Noise, Seed = 4205, Filter = FilterKind.BandPass, Cutoff = 3500, Resonance = 3, Env = Envelope.Pluck(0.03), Gain = 0.8f })
        .Hit(0.12, new Tone { Wave = Waveform.Noise, Seed = 4206, Filter = FilterKind.BandPass, Cutoff = 4200, Resonance = 3, Env = Envelope.Pluck(0.03), Gain = 0.7f });
}
