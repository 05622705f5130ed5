namespace Korvanta;

/// <summary>The little theatre's own sounds: a heavy stage curtain on its rail, applause for the bouquet, and the rail coming down.</summary>
internal static class Level81Clips
{
    /// <summary>Velvet sweeping along the stage: a low, soft rush of cloth and the rings sliding on the rail.</summary>
    [Clip("stage_curtain")]
    public static Synth StageCurtain()
    {
        var s = new Synth();
        s.Add(0, 0.4, new Tone { Wave = Waveform.Noise, Seed = 8101, Filter = FilterKind.BandPass, Cutoff = 900, CutoffEnd = 1600, Glide = 0.4, Resonance = 0.6, Env = new(0.06, 0.15, 0.6, 0.15), Gain = 0.6f });
        for (int i = 0; i < 6; i++)
            s.Hit(0.03 + i * 0.06, new Tone { Freq = 2300 - i * 90, Env = Envelope.Pluck(0.04), Gain = 0.12f });
        return s;
    }

    /// <summary>A bright little chime as the bouquet lands, then a ripple of clapping.</summary>
    [Clip("stage_bouquet")]
    public static Synth StageBouquet()
    {
        var s = new Synth();
        s.Bell(0, 1047, 0.5, 0.4f).Bell(0.12, 1319, 0.5, 0.35f).Bell(0.24, 1568, 0.7, 0.35f);
        var random = new NoiseSource(8111);
        for (int i = 0; i < 28; i++)
            s.Hit(0.3 + random.NextUnit() * 1.1, new Tone { Wave = Waveform.Noise, Seed = (uint)(8112 + i), Filter = FilterKind.BandPass, Cutoff = 1500 + random.NextUnit() * 1500, Env = Envelope.Pluck(0.03), Gain = 0.45f });
        return s;
    }

    /// <summary>The brass rail clanging down, the thump of the cloth landing on the boards.</summary>
    [Clip("stage_rail_crash")]
    public static Synth StageRailCrash()
    {
        var s = new Synth();
        s.Add(0, 0.35, new Tone { Wave = Waveform.Noise, Seed = 8121, Filter = FilterKind.BandPass, Cutoff = 1200, CutoffEnd = 500, Glide = 0.35, Env = new(0.05, 0.1, 0.5, 0.1), Gain = 0.4f });
        s.Bell(0.4, 520, 0.7, 0.7f).Bell(0.41, 780, 0.5, 0.4f);
        s.Hit(0.4, new Tone { Freq = 90, FreqEnd = 45, Glide = 0.25, Env = Envelope.Pluck(0.35), Gain = 0.9f });
        s.Hit(0.42, new Tone { Wave = Waveform.Noise, Seed = 8122, Filter = FilterKind.LowPass, Cutoff = 700, Env = Envelope.Pluck(0.3), Gain = 0.7f });
        return s;
    }
}
