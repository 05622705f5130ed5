namespace Korvanta;

/// <summary>The kitchen's own sounds: the pancake sizzling and flopping, flipped with a whoosh, and gulped by the dog.</summary>
internal static class Level53Clips
{
    /// <summary>Hot butter spitting under a jiggled pancake: a crackling hiss that swells and settles.</summary>
    [Clip("pan_sizzle")]
    public static Synth PanSizzle()
    {
        var s = new Synth();
        s.Add(0, 1.1, new Tone { Wave = Waveform.Noise, Seed = 5301, Filter = FilterKind.HighPass, Cutoff = 3000, CutoffWobbleHz = 7, CutoffWobbleOctaves = 0.5, Env = new(0.05, 0.2, 0.7, 0.2), Gain = 0.45f });
        var pop = new NoiseSource(5302);
        for (int i = 0; i < 22; i++)
            s.Hit(pop.NextUnit() * 1.2, new Tone { Wave = Waveform.Noise, Seed = 5303 + (uint)i, Filter = FilterKind.BandPass, Cutoff = 2500 + pop.NextUnit() * 3000, Resonance = 2, Env = Envelope.Pluck(0.015), Gain = 0.4f });
        return s;
    }

    /// <summary>The pancake slithers off the pan (a falling whistle) and slaps on the floor.</summary>
    [Clip("pancake_plop")]
    public static Synth PancakePlop()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Freq = 900, FreqEnd = 300, Env = new(0.02, 0.1, 0.6, 0.05), Gain = 0.35f });
        s.Hit(0.42, new Tone { Wave = Waveform.Noise, Seed = 5311, Filter = FilterKind.LowPass, Cutoff = 900, Env = Envelope.Pluck(0.12), Gain = 0.9f });
        s.Hit(0.42, new Tone { Freq = 140, FreqEnd = 80, Glide = 0.08, Env = Envelope.Pluck(0.15), Gain = 0.6f });
        return s;
    }

    /// <summary>A rising whoosh as the pancake goes up, a soft flap as it turns, and a happy little ding.</summary>
    [Clip("pancake_flip")]
    public static Synth PancakeFlip()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 5321, Filter = FilterKind.BandPass, Cutoff = 600, CutoffEnd = 3000, Resonance = 1.5, Env = new(0.05, 0.1, 0.6, 0.1), Gain = 0.6f });
        s.Hit(0.45, new Tone { Wave = Waveform.Noise, Seed = 5322, Filter = FilterKind.LowPass, Cutoff = 1200, Env = Envelope.Pluck(0.06), Gain = 0.5f });
        s.Bell(0.6, NoteNames.Frequency("G6"), 0.6, 0.35f);
        return s;
    }

    /// <summary>Two greedy gulps and a pleased little woof.</summary>
    [Clip("dog_gulp")]
    public static Synth DogGulp()
    {
        var s = new Synth();
        foreach (double at in new[] { 0.0, 0.25 })
            s.Hit(at, new Tone { Freq = 320, FreqEnd = 120, Glide = 0.06, Env = Envelope.Pluck(0.1), Overtones = [new(2, 0.3f, 0.05)], Gain = 0.7f });
        s.Add(0.6, 0.12, new Tone { Wave = Waveform.Saw, Freq = 420, FreqEnd = 300, Filter = FilterKind.BandPass, Cutoff = 1200, Resonance = 2, Env = new(0.01, 0.05, 0.6, 0.05), Gain = 0.6f });
        return s;
    }
}
