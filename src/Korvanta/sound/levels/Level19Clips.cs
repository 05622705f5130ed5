namespace Korvanta;

/// <summary>The forest's own sounds: a shaken tree and a snake woken in its basket.</summary>
internal static class Level19Clips
{
    /// <summary>Leaves hissing in three shaken bursts, with a creak of the trunk.</summary>
    [Clip("leaves_rustle")]
    public static Synth LeavesRustle()
    {
        var s = new Synth();
        for (int i = 0; i < 3; i++)
            s.Add(i * 0.3, 0.2, new Tone
            {
                Wave = Waveform.Noise, Seed = (uint)(1901 + i), Filter = FilterKind.BandPass, Cutoff = 3200, Resonance = 0.8,
                CutoffWobbleHz = 14, CutoffWobbleOctaves = 0.7, Env = new(0.04, 0.1, 0.6, 0.15), Gain = 0.7f,
            });
        s.Add(0, 0.4, new Tone { Wave = Waveform.Saw, Freq = 70, FreqEnd = 55, Filter = FilterKind.LowPass, Cutoff = 300, Env = new(0.05, 0.2, 0.3, 0.2), Gain = 0.3f });
        return s;
    }

    /// <summary>A long, rising hiss with a rattle of the tongue at its start.</summary>
    [Clip("snake_hiss")]
    public static Synth SnakeHiss()
    {
        var s = new Synth();
        for (int i = 0; i < 5; i++)
            s.Hit(i * 0.045, new Tone { Wave = Waveform.Noise, Seed = (uint)(1911 + i), Filter = FilterKind.HighPass, Cutoff = 4000, Env = Envelope.Pluck(0.025), Gain = 0.5f });
        s.Add(0.2, 0.9, new Tone
        {
            Wave = Waveform.Noise, Seed = 1920, Filter = FilterKind.HighPass, Cutoff = 3500, CutoffEnd = 6500, Resonance = 1.2,
            Env = new(0.15, 0, 1, 0.35), Gain = 0.9f,
        });
        return s;
    }
}
