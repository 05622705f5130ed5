namespace Korvanta;

/// <summary>The beach's own sounds: the crab settling into his new shell, and the sandcastle slumping over him.</summary>
internal static class Level82Clips
{
    /// <summary>Little claws clicking on the shell, then a hollow, happy knock as he settles in.</summary>
    [Clip("crab_moves_in")]
    public static Synth CrabMovesIn()
    {
        var s = new Synth();
        for (int i = 0; i < 6; i++)
            s.Hit(i * 0.07, new Tone { Wave = Waveform.Noise, Seed = (uint)(8201 + i), Filter = FilterKind.BandPass, Cutoff = 3200 + i * 120, Resonance = 2, Env = Envelope.Pluck(0.02), Gain = 0.5f });
        s.Hit(0.5, new Tone { Freq = 420, FreqEnd = 380, Glide = 0.2, Env = Envelope.Pluck(0.25), Gain = 0.6f, Overtones = [new(2.7, 0.3f, 0.1)] });
        s.Bell(0.7, 1175, 0.5, 0.3f).Bell(0.82, 1568, 0.6, 0.3f);
        return s;
    }

    /// <summary>Dry sand giving way: a soft slide, a muffled thump, a last trickle.</summary>
    [Clip("sandcastle_slump")]
    public static Synth SandcastleSlump()
    {
        var s = new Synth();
        s.Add(0, 0.5, new Tone { Wave = Waveform.Noise, Seed = 8211, Filter = FilterKind.LowPass, Cutoff = 2200, CutoffEnd = 600, Glide = 0.5, Env = new(0.02, 0.2, 0.5, 0.2), Gain = 0.6f });
        s.Hit(0.35, new Tone { Freq = 80, FreqEnd = 50, Glide = 0.2, Env = Envelope.Pluck(0.3), Gain = 0.8f });
        s.Add(0.6, 0.4, new Tone { Wave = Waveform.Noise, Seed = 8212, Filter = FilterKind.HighPass, Cutoff = 3000, Env = new(0.05, 0.1, 0.3, 0.3), Gain = 0.2f });
        return s;
    }
}
