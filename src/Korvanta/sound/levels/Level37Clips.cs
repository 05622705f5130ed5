namespace Korvanta;

/// <summary>The magic show's own sounds: a top hat shaken with something inside, a wand's swish and a booing crowd.</summary>
internal static class Level37Clips
{
    /// <summary>A hat shaken: soft thumps inside and a little squeak of someone in there.</summary>
    [Clip("hat_shake")]
    public static Synth HatShake()
    {
        var s = new Synth();
        for (int i = 0; i < 6; i++)
            s.Hit(i * 0.15, new Tone { Freq = 150 + (i % 2) * 30, FreqEnd = 90, Glide = 0.05, Env = Envelope.Pluck(0.07), Gain = 0.6f });
        s.Add(0.5, 0.12, new Tone { Wave = Waveform.Triangle, Freq = 1700, FreqEnd = 2300, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.3f });
        return s;
    }

    /// <summary>A wand cutting the air, and a glassy shimmer.</summary>
    [Clip("wand_swish")]
    public static Synth WandSwish()
    {
        var s = new Synth()
            .Add(0, 0.25, new Tone { Wave = Waveform.Noise, Seed = 3701, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 4500, Resonance = 2.5, Env = new(0.05, 0.1, 0.5, 0.1), Gain = 0.8f });
        for (int i = 0; i < 6; i++) s.Bell(0.2 + i * 0.05, 1800 + i * 260, 0.25, 0.2f);
        return s;
    }

    /// <summary>A crowd's disappointed "booo", low voices sliding down.</summary>
    [Clip("crowd_boo")]
    public static Synth CrowdBoo()
    {
        var s = new Synth();
        foreach (var (f, seed) in new[] { (180.0, 3710u), (230.0, 3711u), (150.0, 3712u) })
            s.Add(0, 0.8, new Tone { Wave = Waveform.Saw, Freq = f, FreqEnd = f * 0.75, DetuneCents = 20, Seed = seed, Filter = FilterKind.LowPass, Cutoff = 700, Env = new(0.15, 0.2, 0.8, 0.3), Gain = 0.4f });
        return s;
    }

    /// <summary>Ta-da: a cork pop and a rising sparkle.</summary>
    [Clip("rabbit_tada")]
    public static Synth RabbitTada()
    {
        var s = new Synth()
            .Hit(0, new Tone { Freq = 500, FreqEnd = 1400, Glide = 0.04, Env = Envelope.Pluck(0.06), Gain = 0.8f });
        for (int i = 0; i < 5; i++) s.Bell(0.1 + i * 0.07, NoteNames.Frequency("C6") * Math.Pow(1.19, i), 0.4, 0.35f);
        return s;
    }
}
